using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Set on a new entity by SaveService.SetCloudSaveComplete, which nothing calls; no consumer.</summary>
[Meta(38)]
[FlagPrefix("flag")]
public class CloudSaveSyncCompletedComponent : IComponent
{
}
