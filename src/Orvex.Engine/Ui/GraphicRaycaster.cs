using Orvex.Engine.Scenes;

namespace Orvex.Engine.Ui;

/// <summary>Lets the pointer hit the graphics of the canvas on its object; disable it to make the canvas ignore input.</summary>
public sealed class GraphicRaycaster : Behaviour
{
}
