using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A request to submit a button.</summary>
[Input(32)]
[Cleanup(CleanupMode.DestroyEntity, 10)]
public class SubmitRequestComponent : IComponent
{
    public UiEntity value;
}
