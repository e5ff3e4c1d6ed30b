using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The game states between which an open window stays open.</summary>
[Ui(12)]
public class CrossGameStateWindowComponent : IComponent
{
    public List<GameState> value;
}
