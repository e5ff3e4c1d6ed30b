#nullable enable
using Orvex.Configs;
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>
/// The character's melee ability (the punch): <see cref="InitializeMelee"/> makes its entity (tuning and hit point)
/// and registers its hit feedback as <see cref="FeedbackType.Hit"/>; the caller gives it its character. The strike
/// animation's hit event reaches <see cref="TriggetHitCheck"/>, which asks for the hit check. When the object is
/// destroyed, the melee entity and its feedback entity go with it.
/// </summary>
public sealed class AddMeleeAbilityComponent : Behaviour, IMeleeHitTriger
{
    public MeleeConfig? meleeConfig;
    public Transform? meleeHitPoint;
    public FeedbackPlayer? hitFeedback;

    [OwnedState] private GameEntity? _gameEntity;
    [OwnedState] private GameEntity? _hitFeedbackEntity;

    public GameEntity? Entity => _gameEntity;

    public GameEntity InitializeMelee(Contexts contexts)
    {
        MeleeConfig config = meleeConfig ?? throw new InvalidOperationException($"The melee ability of '{GameObject.Name}' has no melee configuration.");
        GameEntity melee = contexts.game.CreateEntity();
        melee.ReplaceMeleeAbility(config);
        melee.ReplaceMeleeHitPoint(meleeHitPoint ?? Transform);
        _gameEntity = melee;
        if (hitFeedback is not null)
        {
            _hitFeedbackEntity = FeedbackHelper.CreateFeedbackEntity(contexts, melee, hitFeedback, FeedbackType.Hit);
        }

        return melee;
    }

    public void TriggetHitCheck()
    {
        if (_gameEntity is { isEnabled: true } melee)
        {
            melee.isMeleeHitCheck = true;
        }
    }

    protected override void OnDestroy()
    {
        if (_gameEntity is { isEnabled: true } melee)
        {
            melee.Destroy();
        }

        if (_hitFeedbackEntity is { isEnabled: true } feedback)
        {
            feedback.Destroy();
        }

        _gameEntity = _hitFeedbackEntity = null;
    }
}
