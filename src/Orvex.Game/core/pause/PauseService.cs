using Orvex.Engine;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;

namespace Orvex;

/// <summary>
/// Pauses the game for as long as any holder holds the pause: the game world gets the <c>Paused</c> flag and the time
/// scale eases to 0; when the last holder lets go the flag goes and the time scale eases back to 1. The same holder
/// twice counts once; holding with no object is a holder too. Each ease starts from the time scale it finds. When an
/// arena reset takes the flag and the holders away while the game is paused, the time scale is set back to 1 at once,
/// so the game does not stay frozen with nothing paused.
/// </summary>
public class PauseService
{
    public const float EaseSeconds = 0.2f;

    [Inject]
    private Contexts _contexts;

    private World _world;
    private Tween _pauseTween;
    private Tween _unpauseTween;
    private bool _holdsTimeScale;

    [Inject]
    public void Init(World world)
    {
        _world = world;
        _pauseTween = BuildPauseTween();
        _unpauseTween = BuildUnpauseTween();
        _contexts.game.GetGroup(GameMatcher.Paused).OnEntityRemoved += OnPauseStateRemoved;
        _contexts.game.GetGroup(GameMatcher.PausedObjects).OnEntityRemoved += OnPauseStateRemoved;
    }

    public bool IsPaused => _contexts.game.isPaused;

    public void SetPause(bool value, EngineObject obj)
    {
        if (value)
        {
            AddPausedObject(obj);
            if (IsPaused)
            {
                return;
            }

            _contexts.game.isPaused = true;
            _unpauseTween.Pause();
            _pauseTween = Restart(_pauseTween, BuildPauseTween);
            _holdsTimeScale = true;
            return;
        }

        RemovePausedObject(obj);
        if (!IsPaused || HasAynPausedObject())
        {
            return;
        }

        _holdsTimeScale = false;
        _contexts.game.isPaused = false;
        _pauseTween.Pause();
        _unpauseTween = Restart(_unpauseTween, BuildUnpauseTween);
    }

    private void AddPausedObject(EngineObject obj)
    {
        var holders = _contexts.game.pausedObjects;
        if (holders != null)
        {
            holders.objects.Add(obj);
            return;
        }

        _contexts.game.ReplacePausedObjects(new HashSet<object> { obj });
    }

    private void RemovePausedObject(EngineObject obj) => _contexts.game.pausedObjects?.objects.Remove(obj);

    private bool HasAynPausedObject()
    {
        var holders = _contexts.game.pausedObjects;
        return holders != null && holders.objects.Count > 0;
    }

    /// <summary>The flag or the holders went without a release: after a reset neither is left, and the time scale comes back.</summary>
    private void OnPauseStateRemoved(IGroup<GameEntity> group, GameEntity entity, int index, IComponent component)
    {
        if (!_holdsTimeScale || IsPaused || HasAynPausedObject())
        {
            return;
        }

        _holdsTimeScale = false;
        _pauseTween.Pause();
        _unpauseTween.Pause();
        _world.Time.TimeScale = 1f;
    }

    /// <summary>A fresh ease in place of the old one, so it starts from the time scale as it is now.</summary>
    private static Tween Restart(Tween old, Func<Tween> build)
    {
        old.Kill();
        return build().Play();
    }

    private Tween BuildPauseTween() => Prepare(_world.TweenTimeScale(0f, EaseSeconds).SetEase(Ease.OutQuad));

    private Tween BuildUnpauseTween() => Prepare(_world.TweenTimeScale(1f, EaseSeconds).SetEase(Ease.InQuad));

    private static Tween Prepare(Tween tween) => tween.SetUnscaled().SetAutoKill(false).Pause();
}
