/*
 * Hooks its handlers to the nearest window on or above this object, and each passes its tween id
 * to the world's tweens.
 */
#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;

namespace Orvex.Common;

/// <summary>Restarts the tweens of one id when its window opens and plays those of another when it closes.</summary>
public class TweenAnimateWindow : Behaviour
{
    public string OnOpenTweenId;
    public string OnClosedTweenId;

    private WindowOld _window;

    [Inject]
    public void Init()
    {
        // A repeated call must not add the handlers twice; when no window was found, it searches
        // again.
        if (_window != null)
            return;
        _window = GetComponentInParent<WindowOld>(includeInactive: true);
        if (_window == null)
            return;
        _window.Opened.Add(OnOpened);
        _window.Closed.Add(OnClosed);
    }

    public void OnOpened(WindowOld window)
    {
        if (!string.IsNullOrEmpty(OnOpenTweenId))
            World.Tweens().RestartById(OnOpenTweenId, includeDelay: true);
    }

    /// <summary>
    /// The window's initial hiding goes through SetActive, which raises no event, so it plays
    /// nothing here.
    /// </summary>
    public void OnClosed(WindowOld window)
    {
        if (!string.IsNullOrEmpty(OnClosedTweenId))
            World.Tweens().PlayById(OnClosedTweenId);
    }
}
