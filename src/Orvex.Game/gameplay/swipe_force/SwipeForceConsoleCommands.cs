#nullable enable
using Orvex.Engine;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// The swipe force's commands of the developer console: <c>SwipeLeft</c> and <c>SwipeRight</c> ask every player
/// character for a swipe to that side now (it sweeps 0.4 s later).
/// </summary>
public sealed class SwipeForceConsoleCommands
{
    private readonly Contexts _contexts;
    private readonly FrameTimer _timer;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new();

    public SwipeForceConsoleCommands(Contexts contexts, World world, FrameTimer timer)
    {
        _contexts = contexts;
        _timer = timer;
        _players = contexts.game.GetGroup(GameMatcher.Player);
        DeveloperConsole.Of(world).Register(this);
    }

    [ConsoleCommand]
    public void SwipeLeft() => Request(ESwipeDirection.Left);

    [ConsoleCommand]
    public void SwipeRight() => Request(ESwipeDirection.Rigth);

    private void Request(ESwipeDirection direction)
    {
        float now = _timer.ScaledTime;
        _players.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            foreach (var character in _contexts.game.GetEntityCharacters(_buffer[i]))
            {
                character.ReplaceSwipeForceRequest(direction, now);
            }
        }

        _buffer.Clear();
    }
}
