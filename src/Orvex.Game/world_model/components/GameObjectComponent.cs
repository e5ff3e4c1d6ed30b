using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity's scene object; key of the primary entity index "GameObject".</summary>
[Game(106), Ui(19)]
public class GameObjectComponent : IComponent
{
    public GameObject instance;
}
