/*
 * Animates a panel-selection button in response to current-panel changes. Init registers the view
 * on a listener entity of its own in the UI context and records the resting heights of icon and
 * label. Each notification then compares the panel that became current with the one panelRef
 * resolves to, and SetAsCurrent starts either the activating or the deactivating tweens. Both sets
 * aim at targets computed from the recorded heights, so Init has to run before them. OnDestroy
 * removes the listener entity.
 */
#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Typography;

namespace Orvex;

/// <summary>
/// The look of one panel-selection button: while its panel is current the icon grows and rises, the label fades
/// in over it and the arrows beside it spring in from a little way out; otherwise the icon settles back, the label
/// fades out and drops, and the arrows fade away.
/// </summary>
public class PanelButtonView : Behaviour, IUiObjectEntity, IAnyCurrentPanelListener
{
    public float activeIconScale = 1.3f;
    public float activeIconPositionOffset = 100f;
    public Ease activeIconEase = Ease.OutBack;
    public Ease inactiveIconEase = Ease.InOutSine;
    public float activationDuration = 0.3f;
    public float inactiveLabelOffset = -100f;
    public SmartReference? panelRef;
    public RectTransform? iconRect;
    public Text? label;
    public List<Image> arrows = new();
    public float arrowOffset = -30f;
    public float arrowTweenDuration = 0.5f;
    public float arrowTweenDelay = 0.2f;
    public float arrowTweenFrom = 5f;

    /// <summary>
    /// Resting heights with opposite meanings: the label's is its place while active, the icon's
    /// its place while inactive. Tween targets are built from these, not from live positions, so an
    /// interrupted tween causes no drift.
    /// </summary>
    private float _labelDefaultPos;
    private float _iconDefaultPos;
    private Contexts? _contexts;
    [OwnedState]
    private UiEntity? _listener;

    /// <summary>The user-interface entity of the panel this button stands for, or null.</summary>
    public UiEntity? PanelEntity => _contexts == null || panelRef == null ? null : _contexts.ui.GetEntityWithSmartReference(panelRef);

    public bool IsCurrent { get; private set; }

    public void OnEntityCreated(Contexts contexts, UiObjectEntity uoe)
    {
        // With no reference the entity gets no panel button component, and PanelEntity stays null,
        // so no notification makes this button current.
        if (panelRef != null)
        {
            uoe.Entity!.ReplacePanelButton(panelRef);
        }
    }

    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe)
    {
    }

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        // Drops the listener of an earlier Init, so that a repeated call does not leave the view
        // registered twice.
        MetaListenerEntity.Destroy(ref _listener);
        _listener = contexts.ui.CreateEntity();
        _listener.AddAnyCurrentPanelListener(this);
        if (iconRect != null)
        {
            _iconDefaultPos = iconRect.AnchoredPosition.Y;
        }

        if (label != null)
        {
            var labelRect = label.GetComponent<RectTransform>()!;
            _labelDefaultPos = labelRect.AnchoredPosition.Y;
            // Parks the label at its inactive height without a tween: a resting Y of 20 with the
            // default offset gives -80, and Activate brings it back to 20.
            labelRect.AnchoredPosition = labelRect.AnchoredPosition with { Y = _labelDefaultPos + inactiveLabelOffset };
        }
    }

    public void OnAnyCurrentPanel(UiEntity entity) => SetAsCurrent(entity == PanelEntity);

    /// <summary>
    /// Runs the tweens even when the state is unchanged, so a renewed request for the current panel
    /// replays the activation.
    /// </summary>
    public void SetAsCurrent(bool isCurrent)
    {
        IsCurrent = isCurrent;
        if (isCurrent)
        {
            Activate();
        }
        else
        {
            Deactivate();
        }
    }

    protected override void OnDestroy() => MetaListenerEntity.Destroy(ref _listener);

    private void Activate()
    {
        if (iconRect != null)
        {
            iconRect.Transform.TweenLocalScale(activeIconScale, activationDuration).SetEase(activeIconEase).Play();
            iconRect.TweenAnchoredPositionY(_iconDefaultPos + activeIconPositionOffset, activationDuration).SetEase(activeIconEase).Play();
        }

        if (label != null)
        {
            label.TweenAlpha(1f, activationDuration).Play();
            label.GetComponent<RectTransform>()!.TweenAnchoredPositionY(_labelDefaultPos, activationDuration).Play();
        }

        for (int i = 0; i < arrows.Count; i++)
        {
            var arrow = arrows[i];
            var rect = arrow.GetComponent<RectTransform>()!;
            // The sign of the X scale tells a mirrored arrow from a plain one. With the defaults a
            // plain arrow jumps to -25 and springs to -30, a mirrored one from 25 to 30.
            float side = arrow.Transform.LocalScale.X >= 0f ? 1f : -1f;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = side * (arrowOffset + arrowTweenFrom) };
            rect.TweenAnchoredPositionX(side * arrowOffset, arrowTweenDuration).SetEase(Ease.OutElastic).SetDelay(arrowTweenDelay).Play();
            arrow.TweenAlpha(1f, arrowTweenDuration).SetDelay(arrowTweenDelay).Play();
        }
    }

    private void Deactivate()
    {
        if (iconRect != null)
        {
            // Scale returns to a fixed 1, not to a recorded value, unlike the position.
            iconRect.Transform.TweenLocalScale(1f, activationDuration).SetEase(inactiveIconEase).Play();
            iconRect.TweenAnchoredPositionY(_iconDefaultPos, activationDuration).SetEase(inactiveIconEase).Play();
        }

        if (label != null)
        {
            label.TweenAlpha(0f, activationDuration).Play();
            label.GetComponent<RectTransform>()!.TweenAnchoredPositionY(_labelDefaultPos + inactiveLabelOffset, activationDuration).Play();
        }

        for (int i = 0; i < arrows.Count; i++)
        {
            // Finishes a fade-in still waiting or running. By default it ends 0.7 seconds after
            // activation, so it could outlast the 0.3 second fade-out and make the arrow visible
            // again.
            World.Tweens().Complete(arrows[i], withCallbacks: false);
            arrows[i].TweenAlpha(0f, activationDuration).Play();
        }
    }
}
