#nullable enable
namespace Orvex.Configs;

/// <summary>Tuning of broken props.</summary>
public sealed class FracturedConfig
{
    /// <summary>Seconds of game time a fracture piece lives before it is marked destroyed.</summary>
    public float destroyTime = 10f;
}
