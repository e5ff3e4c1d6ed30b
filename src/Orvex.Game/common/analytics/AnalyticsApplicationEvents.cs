#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>Tells the analytics providers when the application pauses or resumes and gains or loses focus.</summary>
public class AnalyticsApplicationEvents : Behaviour
{
    [Inject]
    private AnalyticsService _analyticsService = null;

    protected override void OnApplicationPause(bool paused) => _analyticsService.OnApplicationPause(paused);

    protected override void OnApplicationFocus(bool focused) => _analyticsService.OnApplicationFocus(focused);
}
