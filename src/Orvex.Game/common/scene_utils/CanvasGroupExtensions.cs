using Orvex.Engine.Ui;

namespace Orvex.Common;

public static class CanvasGroupExtensions
{
    /// <summary>Shows the group (opaque, taking input) or hides it (transparent, letting the pointer through).</summary>
    public static void SetActive(this CanvasGroup group, bool isActive)
    {
        group.Alpha = isActive ? 1f : 0f;
        group.Interactable = isActive;
        group.BlocksRaycasts = isActive;
    }
}

public static class CanvasExtensions
{
    public static bool IsVisible(this CanvasGroup group) => group.Alpha > 0f;
}
