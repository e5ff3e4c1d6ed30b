#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes.Cloning;
using System.Collections;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Switches an object on in the listed game states and off in the others. With a delay, entering a listed state
/// switches it on only after that many scaled seconds; any later change of state cancels a pending switch.
/// </summary>
public class EnableOnGameState : Behaviour, IAnyGameStateListener
{
    public GameObject toEnable;
    public GameState[] states = Array.Empty<GameState>();
    public float delay;

    [OwnedState]
    private MetaEntity _listener;
    [OwnedState]
    private Routine _pending;

    [Inject]
    public void Init(Contexts con)
    {
        _listener = con.meta.CreateEntity();
        _listener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        CancelPending();
        var listed = Array.IndexOf(states, current) >= 0;
        if (listed && delay > 0f)
        {
            _pending = StartRoutine(EnableAfterDelay());
            return;
        }

        toEnable?.SetActive(listed);
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
        {
            _listener.Destroy();
        }

        _listener = null;
    }

    private IEnumerator EnableAfterDelay()
    {
        yield return new WaitSeconds(delay);
        _pending = null;
        toEnable?.SetActive(true);
    }

    private void CancelPending()
    {
        if (_pending is not null)
        {
            StopRoutine(_pending);
            _pending = null;
        }
    }
}
