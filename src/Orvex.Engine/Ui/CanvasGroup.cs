using Orvex.Engine.Scenes;

namespace Orvex.Engine.Ui;

/// <summary>
/// Fades and gates a subtree: its alpha multiplies down into every graphic below, and its interactable and
/// blocks-raycasts flags combine (all must allow) with those of the groups above, unless it ignores them.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>Selectables below react to input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics below can be hit by the pointer (and so stop it reaching what is behind).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The group starts afresh, unaffected by the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>What the enabled groups on <paramref name="gameObject"/> and above it let through, combined.</summary>
    public static UiGroupState StateOf(GameObject gameObject)
    {
        float alpha = 1;
        bool interactable = true, blocks = true;
        for (Transform? current = gameObject.Transform; current != null; current = current.Parent)
        {
            var group = current.GameObject.GetComponent<CanvasGroup>();
            if (group == null || !group.IsActiveAndEnabled) continue;
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
            if (group.IgnoreParentGroups) break;
        }
        return new UiGroupState(alpha, interactable, blocks);
    }
}

/// <summary>What the canvas groups above an element let through.</summary>
public readonly record struct UiGroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static UiGroupState Open => new(1, true, true);

    /// <summary>The state below a group (or an unchanged state when <paramref name="group"/> is null or disabled).</summary>
    public UiGroupState Under(CanvasGroup? group)
    {
        if (group == null || !group.IsActiveAndEnabled) return this;
        return group.IgnoreParentGroups
            ? new UiGroupState(group.Alpha, group.Interactable, group.BlocksRaycasts)
            : new UiGroupState(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);
    }
}
