using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Scene of the loaded arena.</summary>
[Meta(30)]
[Unique]
public class ActiveSceneComponent : IComponent
{
    public Scene scene;
}
