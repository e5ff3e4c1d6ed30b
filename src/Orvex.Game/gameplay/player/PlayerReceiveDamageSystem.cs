/*
 * Passes damage set on a player entity on to the characters it owns, after playing the player's
 * hit feedbacks. It reacts to the damage component, so it runs only in steps where damage was
 * collected.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Damage the player received: its hit feedbacks play, and the damage goes on to each of its characters.</summary>
public sealed class PlayerReceiveDamageSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly PlayerCharacters _players;

    public PlayerReceiveDamageSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _players = new PlayerCharacters(contexts);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Damage);

    /// <summary>
    /// Characters receive the same component below, so the player test keeps their damage from
    /// being handled here as a player's.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasDamage && entity.isPlayer;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            var player = entities[i];
            FeedbackHelper.PlayFeedbacks(_contexts, player, FeedbackType.Hit, 1f);
            foreach (var character in _players.CharactersOf(player))
            {
                // Each character gets the full value, not a share: 10 damage with two characters
                // gives 10 to both.
                character.ReplaceDamage(player.damage.value);
            }
        }
    }
}
