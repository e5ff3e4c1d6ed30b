#nullable enable
using Orvex.Engine;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// The fracture commands of the developer console ("fractured": the name is fixed as it stands).
/// <c>FractureAll</c> breaks every breakable prop not yet broken; the props are replaced by their pieces in the
/// event systems of the next fixed step.
/// </summary>
public sealed class FracuredConsoleCommands
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _fracuredGroup;
    private readonly List<GameEntity> _buffer = new();

    public FracuredConsoleCommands(Contexts contexts, World world)
    {
        _contexts = contexts;
        _fracuredGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Fractureable).NoneOf(GameMatcher.Fractured));
        DeveloperConsole.Of(world).Register(this);
    }

    [ConsoleCommand]
    public void FractureAll()
    {
        _fracuredGroup.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            _buffer[i].isFractured = true;
        }

        _buffer.Clear();
    }
}
