using Orvex.Engine.Scenes;

namespace Orvex.Engine.Ui.Layout;

/// <summary>Overrides the sizes a layout group reads for this element (values below 0 are not set), or takes it out of layout.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>The layout group above leaves this element alone.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1;

    public float MinHeight { get; set; } = -1;

    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    public float FlexibleWidth { get; set; } = -1;

    public float FlexibleHeight { get; set; } = -1;

    internal float Min(int axis) => axis == 0 ? MinWidth : MinHeight;

    internal float Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    internal float Flexible(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;
}
