#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex.Utils;

/// <summary>Shows and hides the object's canvas group, taking input as its settings allow while shown.</summary>
public class CanvasGroupSwitch : Behaviour
{
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    private CanvasGroup _canvasGroup;

    protected override void Awake() => _canvasGroup = GetComponent<CanvasGroup>();

    public void Show() => Toggle(true);

    public void Hide() => Toggle(false);

    /// <summary>Shows the group unless it is fully opaque, in which case it hides it.</summary>
    public void Toggle() => Toggle(_canvasGroup.Alpha != 1f);

    public void Toggle(bool toggle)
    {
        _canvasGroup.Alpha = toggle ? 1f : 0f;
        _canvasGroup.Interactable = toggle && interactable;
        _canvasGroup.BlocksRaycasts = toggle && blocksRaycasts;
        _canvasGroup.IgnoreParentGroups = toggle && ignoreParentGroups;
    }
}
