using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A request to submit a button.</summary>
[Input(32)]
public class SubmitRequestComponent : IComponent
{
    public UiEntity value;
}
