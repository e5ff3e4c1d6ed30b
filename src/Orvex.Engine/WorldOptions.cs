using Orvex.Engine.Diagnostics;

namespace Orvex.Engine;

/// <summary>How a <see cref="World"/> is set up.</summary>
public sealed class WorldOptions
{
    /// <summary>Length of one fixed step in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Folder for everything the world writes (preferences, log file). Tests pass a temporary folder.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Where log lines go; null means standard output only.</summary>
    public IReadOnlyList<ILogSink>? LogSinks { get; set; }

    /// <summary>Seed of <see cref="World.Random"/>; null for a different sequence every run.</summary>
    public int? RandomSeed { get; set; }
}
