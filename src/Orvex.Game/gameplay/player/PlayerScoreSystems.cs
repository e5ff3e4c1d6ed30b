#nullable enable
namespace Orvex;

/// <summary>Entering the main menu clears the total score.</summary>
public sealed class ResetScoreSystem : EnterGameStateSystem
{
    public ResetScoreSystem(Contexts contexts)
        : base(contexts, GameState.MainMenu)
    {
    }

    protected override void OnEnter(GameState previous)
    {
        if (_contexts.meta.hasScore)
        {
            _contexts.meta.RemoveScore();
        }
    }
}

/// <summary>Entering game over adds the arena's score to the total.</summary>
public sealed class SetScoreSystem : EnterGameStateSystem
{
    public SetScoreSystem(Contexts contexts)
        : base(contexts, GameState.GameOver)
    {
    }

    protected override void OnEnter(GameState previous)
    {
        var game = _contexts.game;
        if (!game.hasScore)
        {
            return;
        }

        var meta = _contexts.meta;
        meta.ReplaceScore((meta.hasScore ? meta.score.value : 0) + game.score.value);
    }
}
