#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// Shows its object's canvas group in the listed game modes and hides it in the others; with
/// <see cref="disableGameObject"/> it also switches the object on and off. It stops listening when it is destroyed.
/// </summary>
public class GameModeCanvasGroup : Behaviour, IAnyGameModeListener
{
    public List<GameMode> modes = new();
    public bool disableGameObject;

    private CanvasGroup _canvasGroup;
    [OwnedState]
    private MetaEntity _listener;

    [Inject]
    public void Init(Contexts contexts)
    {
        _canvasGroup = GetComponent<CanvasGroup>();
        if (_listener == null || !_listener.isEnabled)
        {
            _listener = contexts.meta.CreateEntity();
            _listener.AddAnyGameModeListener(this);
        }

        var mode = contexts.meta.gameMode;
        if (mode != null)
        {
            Apply(mode.current);
        }
    }

    public void OnAnyGameMode(MetaEntity entity, GameMode current, GameMode previous) => Apply(current);

    protected override void OnDestroy()
    {
        if (_listener != null && _listener.isEnabled)
        {
            _listener.Destroy();
        }

        _listener = null;
    }

    private void Apply(GameMode current)
    {
        var shown = modes.Contains(current);
        if (_canvasGroup != null)
        {
            _canvasGroup.Alpha = shown ? 1f : 0f;
            _canvasGroup.Interactable = shown;
            _canvasGroup.BlocksRaycasts = shown;
        }

        if (disableGameObject)
        {
            var target = _canvasGroup != null ? _canvasGroup.GameObject : GameObject;
            target.SetActive(shown);
        }
    }
}
