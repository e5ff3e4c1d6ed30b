using System.Globalization;
using Orvex.Engine.Diagnostics;

namespace Orvex;

/// <summary>
/// Reports level progress to the publisher SDK. Kept ready but not bound: the game runs with
/// <see cref="DummyAnalyticsService"/>. A level number that is not a whole decimal number (of the 32-bit range)
/// reports nothing and is logged as a warning; the game goes on.
/// </summary>
public sealed class SkyLoftAnalyticsService : IAnalyticsService
{
    private readonly ISkyLoftLevelNotifications _sdk;
    private readonly EngineLog _log;

    public SkyLoftAnalyticsService(ISkyLoftLevelNotifications sdk, EngineLog log)
    {
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public void OnGameStarted(string? levelNumber)
    {
        if (TryReadLevel(levelNumber, out var level))
        {
            _sdk.NotifyLevelStarted(level);
        }
    }

    /// <summary>The score, cut toward zero, stands for the level.</summary>
    public void OnGameFinished(float score)
    {
        _sdk.NotifyLevelCompleted((long)score);
    }

    public void OnGameFinished(string? levelNumber, float score)
    {
        if (TryReadLevel(levelNumber, out var level))
        {
            _sdk.NotifyLevelCompleted(level);
        }
    }

    public void OnGameFinished(string? levelNumber, bool levelFinished, float score)
    {
        if (!TryReadLevel(levelNumber, out var level))
        {
            return;
        }

        if (levelFinished)
        {
            _sdk.NotifyLevelCompleted(level);
        }
        else
        {
            _sdk.NotifyLevelFailed(level);
        }
    }

    public void TrackCustomEvent(string eventName)
    {
    }

    public void TrackCustomEvent(string eventName, Dictionary<string, string> values)
    {
    }

    private bool TryReadLevel(string? levelNumber, out long level)
    {
        if (int.TryParse(levelNumber, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
        {
            level = parsed;
            return true;
        }

        _log.Warning("Analytics: '{0}' is not a level number; nothing reported.", levelNumber);
        level = 0;
        return false;
    }
}
