namespace Orvex;

/// <summary>The game's own analytics: a game started, a game finished, custom events.</summary>
public interface IAnalyticsService
{
    void OnGameStarted(string? levelNumber);

    void OnGameFinished(float score);

    void OnGameFinished(string? levelNumber, float score);

    void OnGameFinished(string? levelNumber, bool levelFinished, float score);

    void TrackCustomEvent(string eventName);

    void TrackCustomEvent(string eventName, Dictionary<string, string> values);
}
