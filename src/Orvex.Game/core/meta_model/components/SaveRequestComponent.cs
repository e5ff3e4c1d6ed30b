using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to save the storage: set by SaveGameOnGameOverSystem on entering GameOver; HandleSaveRequestSystem saves the storage service and clears it.</summary>
[Meta(65)]
[Unique]
[FlagPrefix("flag")]
public class SaveRequestComponent : IComponent
{
}
