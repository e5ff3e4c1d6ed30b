#nullable enable
using Orvex.Engine.BehaviourTrees;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The arena's global blackboard, parent of every enemy tree's own: whether the game is over, whether gameplay
/// runs, and the player's health, transform and scene object. Made and injected with the arena scene; gone with it.
/// </summary>
public sealed class ArenaBlackboard : Behaviour
{
    public const string GameOver = "GameOver";
    public const string IsGameActive = "IsGameActive";
    public const string PlayerHP = "PlayerHP";
    public const string PlayerTransform = "PlayerTransform";
    public const string Player = "Player";

    public Blackboard? Blackboard { get; private set; }

    [Inject]
    public void Init(DiContainer container)
    {
        var board = new Blackboard();
        board.Add(new GameOverVariable { Name = GameOver });
        board.Add(new IsGameActiveVariable { Name = IsGameActive });
        board.Add(new PlayerHPVariable { Name = PlayerHP });
        board.Add(new PlayerTransformVariable { Name = PlayerTransform });
        board.Add(new PlayerGameObjectVariable { Name = Player });
        foreach (var variable in board.Variables)
        {
            container.Inject(variable);
        }

        Blackboard = board;
        BehaviourTreeRunner.Of(World).Global = board;
    }

    protected override void OnDestroy()
    {
        if (Blackboard is null)
        {
            return;
        }

        foreach (var variable in Blackboard.Variables)
        {
            (variable as ITreeObjectDestroyed)?.OnTreeObjectDestroyed();
        }

        var runner = BehaviourTreeRunner.Of(World);
        if (ReferenceEquals(runner.Global, Blackboard))
        {
            runner.Global = null;
        }
    }
}
