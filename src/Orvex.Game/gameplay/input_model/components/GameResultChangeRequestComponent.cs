using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A request to set the game result.</summary>
[Input(4)]
[Cleanup(CleanupMode.DestroyEntity, 5)]
public class GameResultChangeRequestComponent : IComponent
{
    public GameResult newResult;
}
