using Orvex.Engine;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>
/// Calls its subscribers' <see cref="IUpdateable.UpdateCallback"/> once every frame after all other per-frame
/// work of the game: after every late update and late-frame hook, before the frame is drawn.
/// </summary>
public class PostUpdateManager : Behaviour
{
    [OwnedState]
    private readonly UpdateListeners _listeners = new();
    [OwnedState]
    private readonly AfterLateUpdate _hook;

    public PostUpdateManager()
    {
        _hook = new AfterLateUpdate(_listeners);
    }

    public int ListenerCount => _listeners.Count;

    public void Subscribe(IUpdateable listener) => _listeners.Subscribe(listener);

    public void UnSubscribe(IUpdateable listener) => _listeners.UnSubscribe(listener);

    protected override void OnEnable() => World.Loop.AddHook(LoopPhase.LateFrame, _hook, int.MaxValue);

    protected override void OnDisable() => World.Loop.RemoveHook(LoopPhase.LateFrame, _hook);

    private sealed class AfterLateUpdate : ILoopHook
    {
        private readonly UpdateListeners _listeners;

        public AfterLateUpdate(UpdateListeners listeners)
        {
            _listeners = listeners;
        }

        public void Run(World world) => _listeners.Run();
    }
}
