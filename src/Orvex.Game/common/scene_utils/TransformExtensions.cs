using Orvex.Engine.Scenes;

namespace Orvex.Common;

public static class TransformExtensions
{
    /// <summary>The child of that name (or path), else the first match depth-first through the children in order; none if nothing matches.</summary>
    public static Transform? FindRecursive(this Transform transform, string name)
    {
        Transform? direct = transform.Find(name);
        if (direct != null)
            return direct;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Transform? found = transform.GetChild(i).FindRecursive(name);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Activates or deactivates every other child of the parent; a root has no siblings to switch and is only reported.</summary>
    public static void SiblingsSetAcitve(this Transform transform, bool isActive)
    {
        Transform? parent = transform.Parent;
        if (parent == null)
        {
            transform.World.Log.Warning($"SiblingsSetAcitve: '{transform.Name}' has no parent, so no siblings to switch.");
            return;
        }
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform sibling = parent.GetChild(i);
            if (sibling != transform)
                sibling.GameObject.SetActive(isActive);
        }
    }

    /// <summary>"/" and the names from the root down, e.g. "/A/B".</summary>
    public static string GetScenePath(this Transform transform) =>
        transform.Parent == null ? "/" + transform.Name : transform.Parent.GetScenePath() + "/" + transform.Name;
}
