/*
 * Animates a window's opening and closing with two sequences that are built once per entity
 * creation, kept paused and restarted on each event. The open flag's listeners choose which one
 * runs, after finishing any that still plays. The root canvas group decides whether the window is
 * seen and takes input, and the sequences' callbacks switch it: on as opening starts, input off as
 * closing starts, hidden once closing ends.
 */
#nullable enable
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// Opens its window with motion: the dimming background fades in over 0.3 s while the main panel springs from 0.6
/// of its size over 0.5 s; closing shrinks the panel over 0.5 s and fades the background from 0.3 s to 0.6 s. Either
/// event first completes whatever sequence plays. Both run on the unscaled clock, so they play in the pause.
/// </summary>
public class WindowAnimation : Behaviour, IUiObjectEntity, IUiOpenedListener, IUiOpenedRemovedListener
{
    public RectTransform? background;
    public RectTransform? mainPanel;
    public bool playCloseAnimation = true;

    private CanvasGroup? _rootCanvas;
    private Sequence _openSequence;
    private Sequence _closeSequence;
    private CanvasGroup? _backgroundCanvas;

    public bool IsOpening => _openSequence.IsPlaying;

    public bool IsClosing => _closeSequence.IsPlaying;

    public void OnEntityCreated(Contexts contexts, UiObjectEntity uoe)
    {
        _rootCanvas = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _rootCanvas.SetActive(false);
        uoe.Entity!.AddUiOpenedListener(this);
        uoe.Entity!.AddUiOpenedRemovedListener(this);
        if (background != null)
        {
            // Must come before the sequences are built, since they include the background fade
            // only if this group is set.
            _backgroundCanvas = background.GetComponent<CanvasGroup>() ?? background.GameObject.AddComponent<CanvasGroup>();
        }

        _openSequence.Kill();
        _closeSequence.Kill();
        // Built before the close sequence is completed, because it reads the panel's present scale
        // as its end value and completing the close leaves that scale at zero.
        BuildOpenSequence();
        BuildCloseSequence();
        // Jumps to the end of the closing motion, so the window starts in its closed pose.
        _closeSequence.Complete();
    }

    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe)
    {
    }

    public void OnOpened(UiEntity entity)
    {
        // Finishing a running close first makes its HideRoot run now, before ShowRoot, rather than
        // later over the reopened window.
        StopCurrentSequences();
        _openSequence.Restart();
    }

    public void OnOpenedRemoved(UiEntity entity)
    {
        StopCurrentSequences();
        if (playCloseAnimation)
        {
            _closeSequence.Restart();
            return;
        }

        // With no closing motion, this reaches the hidden state at once; the panel's scale can
        // stay, as the open sequence sets its own start.
        _rootCanvas?.SetActive(false);
        if (_backgroundCanvas != null)
        {
            _backgroundCanvas.Alpha = 0f;
        }
    }

    protected override void OnDestroy()
    {
        // The sequences do not kill themselves on completion, so they have to be ended here.
        _openSequence.Kill();
        _closeSequence.Kill();
    }

    private void StopCurrentSequences()
    {
        if (_closeSequence.IsPlaying)
        {
            _closeSequence.Complete();
        }

        if (_openSequence.IsPlaying)
        {
            _openSequence.Complete();
        }
    }

    private void BuildOpenSequence()
    {
        var sequence = World.Tweens().Sequence();
        if (_backgroundCanvas != null)
        {
            sequence.Insert(0f, _backgroundCanvas.TweenAlpha(1f, 0.3f).From(0f));
        }

        if (mainPanel != null)
        {
            var scale = mainPanel.Transform.LocalScale;
            // The start is a scale of 0.6 on each axis and the end is the scale read above, so a
            // panel at 1 goes from 0.6 to 1.
            sequence.Insert(0f, mainPanel.Transform.TweenLocalScale(scale, 0.5f).From(new Vector3(0.6f)).SetEase(Ease.OutElastic));
        }

        // Turning auto-kill off keeps the sequence after it completes, so that Restart can play it
        // at the next opening.
        _openSequence = sequence.OnPlay(ShowRoot).SetAutoKill(false).SetUnscaled().Pause();
    }

    private void BuildCloseSequence()
    {
        var sequence = World.Tweens().Sequence();
        if (_backgroundCanvas != null)
        {
            // The 0.3 s delay plus the 0.3 s fade ends at 0.6 s, after the panel's 0.5 s, so
            // HideRoot runs at 0.6 s; without a background it runs at 0.5 s.
            sequence.Insert(0f, _backgroundCanvas.TweenAlpha(0f, 0.3f).From(1f).SetDelay(0.3f));
        }

        if (mainPanel != null)
        {
            sequence.Insert(0f, mainPanel.Transform.TweenLocalScale(Vector3.Zero, 0.5f).From(Vector3.One).SetEase(Ease.InBack));
        }

        _closeSequence = sequence.OnPlay(StopTakingInput).OnComplete(HideRoot).SetAutoKill(false).SetUnscaled().Pause();
    }

    private void ShowRoot() => _rootCanvas?.SetActive(true);

    /// <summary>
    /// Cuts input as the motion starts but leaves alpha alone, since hiding the root now would hide
    /// the closing motion too.
    /// </summary>
    private void StopTakingInput()
    {
        if (_rootCanvas != null)
        {
            _rootCanvas.Interactable = false;
            _rootCanvas.BlocksRaycasts = false;
        }
    }

    private void HideRoot()
    {
        if (_rootCanvas != null)
        {
            _rootCanvas.Alpha = 0f;
        }
    }
}
