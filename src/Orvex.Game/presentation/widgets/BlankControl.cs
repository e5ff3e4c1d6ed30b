using Orvex.Engine.Ui.Graphics;

namespace Orvex.GUI;

/// <summary>An invisible area of the UI that still catches touches over its rectangle.</summary>
public class BlankControl : RaycastArea
{
}
