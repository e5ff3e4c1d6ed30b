using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Engine.Ui.Layout;

/// <summary>The minimum, preferred and flexible size of an element along one axis, as layout groups and fitters read them.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible);

/// <summary>Reads the sizes of elements for layout: from their layout group, else their graphic, overridden by a layout element.</summary>
public static class LayoutSizes
{
    public static LayoutSize Of(RectTransform rect, int axis, UiSystem ui)
    {
        LayoutElement? element = null;
        LayoutGroup? group = null;
        Graphic? graphic = null;
        List<Component> components = rect.GameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case LayoutElement e when e.IsActiveAndEnabled: element = e; break;
                case LayoutGroup g when g.IsActiveAndEnabled: group = g; break;
                case Graphic g when graphic == null && g.IsActiveAndEnabled: graphic = g; break;
            }
        }
        float min = 0, preferred = 0, flexible = 0;
        if (group != null)
        {
            LayoutSize sizes = group.GetSizes(rect, axis, ui);
            (min, preferred, flexible) = (sizes.Min, sizes.Preferred, sizes.Flexible);
        }
        else if (graphic != null)
        {
            Vector2 size = graphic.GetPreferredSize(ui);
            preferred = axis == 0 ? size.X : size.Y;
        }
        if (element != null)
        {
            if (element.Min(axis) >= 0) min = element.Min(axis);
            if (element.Preferred(axis) >= 0) preferred = element.Preferred(axis);
            if (element.Flexible(axis) >= 0) flexible = element.Flexible(axis);
        }
        return new LayoutSize(min, MathF.Max(min, preferred), flexible);
    }

    /// <summary>Whether a layout group places this child: active and not marked to be ignored.</summary>
    public static bool TakesPart(RectTransform rect)
    {
        if (!rect.GameObject.ActiveSelf) return false;
        var element = rect.GameObject.GetComponent<LayoutElement>();
        return element == null || !element.IsActiveAndEnabled || !element.IgnoreLayout;
    }
}
