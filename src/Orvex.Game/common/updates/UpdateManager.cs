using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>Calls its subscribers' <see cref="IUpdateable.UpdateCallback"/> once every frame, in the behaviours' update.</summary>
public class UpdateManager : Behaviour
{
    [OwnedState]
    private readonly UpdateListeners _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void Subscribe(IUpdateable listener) => _listeners.Subscribe(listener);

    public void UnSubscribe(IUpdateable listener) => _listeners.UnSubscribe(listener);

    protected override void Update() => _listeners.Run();
}
