using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>
/// Turns the engine's application notifications into the game's application events. The events exist from
/// construction, so a notification that comes before the object is injected is delivered, not lost.
/// </summary>
public class ApplicationEventManager : Behaviour, IApplicationEventService
{
    [field: OwnedState]
    public BetterEvent ApplicationQuit { get; private set; } = new(10);
    [field: OwnedState]
    public BetterEvent<bool> ApplicationPause { get; private set; } = new(10);
    [field: OwnedState]
    public BetterEvent<bool> ApplicationFocus { get; private set; } = new(10);

    protected override void OnApplicationQuit() => ApplicationQuit.Invoke();

    protected override void OnApplicationPause(bool paused) => ApplicationPause.Invoke(paused);

    protected override void OnApplicationFocus(bool focused) => ApplicationFocus.Invoke(focused);
}
