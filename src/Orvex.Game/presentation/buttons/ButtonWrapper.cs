#nullable enable
using Orvex.Common;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Events;

namespace Orvex;

/// <summary>
/// A tappable control. A tap (or a keyboard submit of its object) posts a submit request for the button's entity;
/// the button systems then run <see cref="onSubmit"/> while it is interactable, <see cref="onNonInteractableSubmit"/>
/// while it is not. A tap while the panel strip is dragged sideways, or before the entity exists, posts nothing.
/// Pointer down and up raise <see cref="onPressed"/> and <see cref="onRelesed"/> ("released") in every case.
/// </summary>
public class ButtonWrapper : Behaviour, IUiObjectEntity, IUiPostObjectEntityCreation, IPointerClickHandler, IPointerDownHandler,
    IPointerUpHandler, ISubmitHandler, ISelectedButtonListener, ISelectedButtonRemovedListener
{
    public ActionWrapper onSubmit = new();
    public ActionWrapper onNonInteractableSubmit = new();
    public BetterEvent onSelected = new(10);
    public BetterEvent onUnselected = new(10);
    public BetterEvent onPressed = new(10);
    public BetterEvent onRelesed = new(10);
    public bool _interactableDefaultState = true;

    private Contexts? _contexts;
    private UiEntity? _entity;

    public UiEntity? Entity => _entity;

    public bool Interactable
    {
        get => _entity != null ? _entity.isInteractable : _interactableDefaultState;
        set
        {
            if (_entity != null)
            {
                _entity.isInteractable = value;
            }
            else
            {
                _interactableDefaultState = value;
            }
        }
    }

    /// <summary>Posts a submit request as a tap does, without the drag check.</summary>
    public void ForceSubmit() => CreateSubmitRequest();

    /// <summary>Selection is not driven by anything in the game; kept for callers that may drive it.</summary>
    public void RequestSelection()
    {
    }

    public void OnEntityCreated(Contexts contexts, UiObjectEntity uoe)
    {
        _contexts = contexts;
        _entity = uoe.Entity!;
        _entity.isButton = true;
        _entity.isInteractable = _interactableDefaultState;
        _entity.AddSelectedButtonListener(this);
        _entity.AddSelectedButtonRemovedListener(this);
        var submit = new BetterEvent(onSubmit.GetBufferSize() + 1);
        _entity.AddOnSubmitAction(submit);
        onSubmit.SetComponentActions(submit);
        var nonInteractable = new BetterEvent(onNonInteractableSubmit.GetBufferSize() + 1);
        _entity.AddOnNonInteractableSubmitAction(nonInteractable);
        onNonInteractableSubmit.SetComponentActions(nonInteractable);
    }

    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe)
    {
        if (_entity != null)
        {
            _interactableDefaultState = _entity.isInteractable;
        }

        onSubmit.Unbind();
        onNonInteractableSubmit.Unbind();
        _entity = null;
    }

    public void OnPostEntityCreation(Contexts contexts, UiObjectEntity uoe) => FindParentContainerBehaviour.TryFindParentContainer(uoe);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsUserScrollingPanels())
        {
            CreateSubmitRequest();
        }
    }

    public void OnSubmit(PointerEventData eventData) => CreateSubmitRequest();

    public void OnPointerDown(PointerEventData eventData) => onPressed.Invoke();

    public void OnPointerUp(PointerEventData eventData) => onRelesed.Invoke();

    public void OnSelectedButton(UiEntity entity) => onSelected.Invoke();

    public void OnSelectedButtonRemoved(UiEntity entity) => onUnselected.Invoke();

    private bool IsUserScrollingPanels() =>
        _contexts != null && _contexts.ui.hasPanelHorizontalScroller && _contexts.ui.panelHorizontalScroller.value is { IsDraggingHorizontally: true };

    private void CreateSubmitRequest()
    {
        if (_entity == null || _contexts == null)
        {
            return;
        }

        _contexts.input.CreateEntity().AddSubmitRequest(_entity);
    }
}
