#nullable enable
using Orvex.Engine;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// The explosives' command of the developer console: <c>ExplodeAll</c> sets off every explosive that is not going
/// off already; they blast in the next fixed step.
/// </summary>
public sealed class ExplosivesConsoleCommands
{
    private readonly IGroup<GameEntity> _unexploded;
    private readonly List<GameEntity> _buffer = new();

    public ExplosivesConsoleCommands(Contexts contexts, World world)
    {
        _unexploded = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Explisive).NoneOf(GameMatcher.Explode));
        DeveloperConsole.Of(world).Register(this);
    }

    [ConsoleCommand]
    public void ExplodeAll()
    {
        _unexploded.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            _buffer[i].isExplode = true;
        }

        _buffer.Clear();
    }
}
