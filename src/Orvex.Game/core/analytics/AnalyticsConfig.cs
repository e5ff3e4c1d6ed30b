namespace Orvex;

/// <summary>Configuration asset of the analytics; nothing in the game reads it yet.</summary>
public class AnalyticsConfig
{
    public bool requestTrackingAuthorizationOnIOS;
}
