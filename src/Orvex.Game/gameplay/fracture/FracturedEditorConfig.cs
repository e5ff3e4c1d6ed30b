#nullable enable
namespace Orvex.Configs;

/// <summary>
/// The looks of broken props, read when their templates are built: the smashed colour an expiring piece takes and
/// the colour of the broken inside of every piece.
/// </summary>
public sealed class FracturedEditorConfig
{
    public string smashedMaterial = "#3A3A3A";
    public string interiorMaterial = "#C9A46B";
}
