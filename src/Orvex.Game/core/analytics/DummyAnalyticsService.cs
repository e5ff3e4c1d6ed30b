namespace Orvex;

/// <summary>The analytics the game is bound to: every call is dropped, so there is nothing to do here.</summary>
public sealed class DummyAnalyticsService : IAnalyticsService
{
    public void OnGameStarted(string? levelNumber)
    {
    }

    public void OnGameFinished(float score)
    {
    }

    public void OnGameFinished(string? levelNumber, float score)
    {
    }

    public void OnGameFinished(string? levelNumber, bool levelFinished, float score)
    {
    }

    public void TrackCustomEvent(string eventName)
    {
    }

    public void TrackCustomEvent(string eventName, Dictionary<string, string> values)
    {
    }
}
