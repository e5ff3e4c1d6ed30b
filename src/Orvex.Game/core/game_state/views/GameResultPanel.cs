/*
 * Shows its canvas group when the game result equals the configured one. Start finds the group,
 * registers a meta-context listener and applies a result that already exists; later results arrive
 * through the callback, and OnDestroy removes the listener entity.
 */
#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>A panel shown for one game result and hidden for any other; it takes a result set before it started.</summary>
public class GameResultPanel : Behaviour, IAnyGameResultListener
{
    public GameResult result;

    private CanvasGroup _canvasGroup;
    [OwnedState]
    private MetaEntity _listener;

    [Inject]
    private Contexts _contexts;

    public void OnAnyGameResult(MetaEntity entity, GameResult value) => ViewVisibility.Show(_canvasGroup, value == result);

    protected override void Start()
    {
        _canvasGroup = GetComponent<CanvasGroup>();
        _listener = _contexts.meta.CreateEntity();
        _listener.AddAnyGameResultListener(this);
        // With no result yet, nothing is switched here and the group keeps the visibility it
        // already had.
        if (_contexts.meta.hasGameResult)
        {
            ViewVisibility.Show(_canvasGroup, _contexts.meta.gameResult.value == result);
        }
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
        {
            _listener.Destroy();
        }

        _listener = null;
    }
}
