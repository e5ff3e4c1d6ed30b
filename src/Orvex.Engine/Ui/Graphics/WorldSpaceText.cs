using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Typography;

namespace Orvex.Engine.Ui.Graphics;

/// <summary>
/// A floating label in the 3D world at its object's position, drawn after the 3D picture as a billboard that
/// faces the camera, its size shrinking with distance. <see cref="FontSize"/> is the line height in world units
/// (times the object's scale).
/// </summary>
public sealed class WorldSpaceText : Behaviour
{
    private string value = "";

    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    public string? Font { get; set; }

    public float FontSize { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    public Color FaceColor
    {
        get => Color;
        set => Color = value;
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public bool RightToLeft { get; set; }

    protected override void OnEnable() => UiSystem.Of(World).Register(this);

    protected override void OnDisable() => UiSystem.Of(World).Unregister(this);
}
