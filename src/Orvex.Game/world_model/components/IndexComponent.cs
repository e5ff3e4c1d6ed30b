using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>In the game context nothing sets it (shared with the meta and UI contexts).</summary>
[Game(135), Meta(52), Ui(20)]
public class IndexComponent : IComponent
{
    public int value;
}
