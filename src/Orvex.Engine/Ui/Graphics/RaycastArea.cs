namespace Orvex.Engine.Ui.Graphics;

/// <summary>An invisible graphic that only catches the pointer over its rectangle.</summary>
public class RaycastArea : Graphic
{
    public override bool IsVisible => false;
}
