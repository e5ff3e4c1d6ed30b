namespace Orvex.Game.Tests.Autopilot;

/// <summary>
/// A tuning run: a whole fight whose outcome can swing with the game's own chance, so it is played on request
/// (<c>ORVEX_TUNING=1 dotnet test --filter Autopilot</c>) to see how the zone plays, not in every run of the suite.
/// </summary>
public sealed class TuningTheoryAttribute : TheoryAttribute
{
    public const string Switch = "ORVEX_TUNING";

    public TuningTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable(Switch) != "1")
        {
            Skip = $"A tuning run: set {Switch}=1 to play it.";
        }
    }
}

/// <inheritdoc cref="TuningTheoryAttribute"/>
public sealed class TuningFactAttribute : FactAttribute
{
    public TuningFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(TuningTheoryAttribute.Switch) != "1")
        {
            Skip = $"A tuning run: set {TuningTheoryAttribute.Switch}=1 to play it.";
        }
    }
}
