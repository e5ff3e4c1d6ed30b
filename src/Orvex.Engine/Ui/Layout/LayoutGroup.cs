using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Ui.Layout;

/// <summary>
/// Places its children (those active and not ignoring layout, in sibling order): it sets their anchors to its
/// top-left corner and gives them positions and, where it controls them, sizes. Runs every UI refresh.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    [OwnedState]
    private readonly List<RectTransform> children = new();

    public Padding Padding { get; set; }

    public ChildAlignment ChildAlignment { get; set; } = ChildAlignment.UpperLeft;

    internal abstract LayoutSize GetSizes(RectTransform self, int axis, UiSystem ui);

    internal abstract void Arrange(RectTransform self, UiSystem ui);

    /// <summary>The children it places, in order (a list it reuses).</summary>
    protected List<RectTransform> CollectChildren(RectTransform self)
    {
        children.Clear();
        Transform transform = self.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child != null && LayoutSizes.TakesPart(child)) children.Add(child);
        }
        return children;
    }
}
