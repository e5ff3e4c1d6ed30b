using Orvex.Engine.Diagnostics;

namespace Orvex;

/// <summary>Stands in for the publisher SDK's level reports: each report is a line in the engine's log.</summary>
public sealed class SkyLoftLevelLog : ISkyLoftLevelNotifications
{
    private readonly EngineLog _log;

    public SkyLoftLevelLog(EngineLog log)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public void NotifyLevelStarted(long level) => _log.Info("SkyLoft: level {0} started", level);

    public void NotifyLevelCompleted(long level) => _log.Info("SkyLoft: level {0} completed", level);

    public void NotifyLevelFailed(long level) => _log.Info("SkyLoft: level {0} failed", level);
}
