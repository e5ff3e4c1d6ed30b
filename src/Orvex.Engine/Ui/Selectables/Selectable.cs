using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Events;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Ui.Selectables;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>How a control shows its state on its target graphic.</summary>
public enum SelectionTransition
{
    None,

    /// <summary>The graphic is tinted with the state's colour.</summary>
    ColorTint,

    /// <summary>The image shows the state's sprite instead of its own (its own sprite when the state has none).</summary>
    SpriteSwap,
}

/// <summary>Tints per state, multiplied into the target graphic's colour.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static ColorBlock Default => new(Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>Sprites per state for a sprite-swapping control; a state without one shows the image's own sprite.</summary>
public readonly record struct SpriteState(Sprite? Highlighted = null, Sprite? Pressed = null, Sprite? Disabled = null);

/// <summary>
/// Base of the controls: interactable unless switched off (or a canvas group above is not), and shown in its
/// state (normal, highlighted under the pointer, pressed, disabled) on its target graphic.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? targetGraphic;
    [OwnedState]
    private bool pointerInside;
    [OwnedState]
    private bool pointerDown;
    [OwnedState]
    private SelectionState shownState = (SelectionState)(-1);

    /// <summary>The control itself accepts input; see <see cref="IsInteractable"/> for the canvas groups too.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state: the first graphic on the object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GameObject.GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    /// <summary>The target graphic as an image (for sprites).</summary>
    public Image? Image => TargetGraphic as Image;

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SpriteState SpriteState { get; set; }

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : pointerDown ? SelectionState.Pressed
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable itself and under canvas groups that are interactable.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.StateOf(GameObject).Interactable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) pointerDown = true;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        ShowState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        ShowState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        ShowState();
    }

    protected override void OnEnable() => ShowState(force: true);

    protected override void OnDisable()
    {
        pointerDown = pointerInside = false;
        shownState = (SelectionState)(-1);
        ApplyState(SelectionState.Normal);
    }

    /// <summary>Follows changes of <see cref="Interactable"/> and of the canvas groups.</summary>
    protected override void LateUpdate() => ShowState();

    /// <summary>Shows the present state on the target graphic if it changed.</summary>
    protected void ShowState(bool force = false)
    {
        SelectionState state = CurrentState;
        if (!force && state == shownState) return;
        shownState = state;
        ApplyState(state);
    }

    private void ApplyState(SelectionState state)
    {
        Graphic? graphic = TargetGraphic;
        if (graphic == null) return;
        switch (Transition)
        {
            case SelectionTransition.ColorTint:
                graphic.Tint = state switch
                {
                    SelectionState.Highlighted => Colors.Highlighted,
                    SelectionState.Pressed => Colors.Pressed,
                    SelectionState.Disabled => Colors.Disabled,
                    _ => Colors.Normal,
                };
                break;
            case SelectionTransition.SpriteSwap when graphic is Image image:
                image.OverrideSprite = state switch
                {
                    SelectionState.Highlighted => SpriteState.Highlighted,
                    SelectionState.Pressed => SpriteState.Pressed,
                    SelectionState.Disabled => SpriteState.Disabled,
                    _ => null,
                };
                break;
        }
    }
}
