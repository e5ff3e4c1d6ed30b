namespace Orvex.Common.ConfigEditor;

/// <summary>The help text the configuration editor shows for a field behind its "?" button.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class TooltipAttribute : Attribute
{
    public TooltipAttribute(string tooltip)
    {
        this.tooltip = tooltip;
    }

    public string tooltip { get; }
}
