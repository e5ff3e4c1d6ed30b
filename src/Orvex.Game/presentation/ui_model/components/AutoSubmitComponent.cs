using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A submit request is posted for the button when it becomes the selected button.</summary>
[Ui(10)]
public class AutoSubmitComponent : IComponent
{
}
