namespace Orvex;

/// <summary>The publisher SDK's level progress reports, each for a 64-bit level number.</summary>
public interface ISkyLoftLevelNotifications
{
    void NotifyLevelStarted(long level);

    void NotifyLevelCompleted(long level);

    void NotifyLevelFailed(long level);
}
