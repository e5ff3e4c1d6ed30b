#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// Hides its panel while the strip is more than a panel (less the culling margin) away from it: the panel then
/// neither draws nor takes the pointer; back within reach it shows and takes it again.
/// </summary>
public class PanelCuller : Behaviour, IUiPostObjectEntityCreation
{
    private GraphicRaycaster? _raycaster;
    private CanvasGroup? _canvasGroup;
    private UiService? _uiService;
    private UiEntity? _entity;

    public bool IsShown { get; private set; } = true;

    [Inject]
    public void Init(UiService uiService)
    {
        _uiService = uiService;
        _raycaster = GetComponent<GraphicRaycaster>();
        _canvasGroup = GetComponent<CanvasGroup>();
    }

    public void OnPostEntityCreation(Contexts contexts, UiObjectEntity uoe) => _entity = uoe.Entity;

    protected override void Update()
    {
        if (_uiService == null || _entity is not { isEnabled: true, hasIndex: true } || !_uiService.HasScrollPosition)
        {
            return;
        }

        bool visible = _uiService.IsPanelVisible(_entity.index.value);
        IsShown = visible;
        if (_raycaster != null)
        {
            _raycaster.Enabled = visible;
        }

        if (_canvasGroup != null)
        {
            _canvasGroup.Alpha = visible ? 1f : 0f;
            _canvasGroup.Interactable = visible;
            _canvasGroup.BlocksRaycasts = visible;
        }
    }
}
