using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>Shows or hides a canvas group the one way the game-state views do: alpha, interaction and hit-testing together.</summary>
internal static class ViewVisibility
{
    public static void Show(CanvasGroup group, bool visible)
    {
        if (group is null)
        {
            return;
        }

        group.Alpha = visible ? 1f : 0f;
        group.Interactable = visible;
        group.BlocksRaycasts = visible;
    }
}
