namespace Orvex;

/// <summary>
/// How well the autopilot plays: the share of the aim error it turns away each frame, how close the sights must be
/// before it fires, how long it takes to react to a new enemy, and how far its aim wanders (in degrees, a new
/// wander every <see cref="Autopilot.WanderSeconds"/>, drawn from the world's random source).
/// </summary>
public sealed record AutopilotSkill(float TurnShare, float AimTolerance, float ReactionSeconds, float WanderDegrees)
{
    /// <summary>Quick and sure: it turns fast and fires only with the sights on.</summary>
    public static readonly AutopilotSkill Expert = new(0.45f, 3f, 0f, 0f);

    /// <summary>Like someone new to the game: slow to turn and to react, and its aim wanders, so shots miss.</summary>
    public static readonly AutopilotSkill Newcomer = new(0.12f, 6f, 0.8f, 4f);
}
