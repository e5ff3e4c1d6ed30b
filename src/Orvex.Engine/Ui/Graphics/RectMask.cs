using Orvex.Engine.Scenes;

namespace Orvex.Engine.Ui.Graphics;

/// <summary>
/// Clips everything below it to its rectangle (its screen bounds): nothing outside is drawn or hit. Masks inside
/// masks clip to the overlap of all of them.
/// </summary>
public sealed class RectMask : Behaviour
{
}
