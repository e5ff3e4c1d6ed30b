#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Base of the player systems that answer a one-step input flag being set: each runs once per step in which its
/// flag was added and is still set, whatever the game state.
/// </summary>
public abstract class PlayerInputReactiveSystem : ReactiveSystem<InputEntity>
{
    protected readonly Contexts _contexts;
    protected readonly PlayerCharacters _players;
    protected PlayerConfig _playerConfig = null!;
    protected FrameTimer _frameTimer = null!;

    protected PlayerInputReactiveSystem(Contexts contexts)
        : base(contexts.input)
    {
        _contexts = contexts;
        _players = new PlayerCharacters(contexts);
    }

    [Inject]
    public void Init(PlayerConfig playerConfig, FrameTimer frameTimer)
    {
        _playerConfig = playerConfig;
        _frameTimer = frameTimer;
    }

    protected CharacterActionStates? ActionStates => _playerConfig.characterConfig?.actionStates;

    protected override void Execute(List<InputEntity> entities) => OnInput();

    protected abstract void OnInput();
}

/// <summary>Jump pressed: a jump request on every player character.</summary>
public sealed class PlayerJumpSystem(Contexts contexts) : PlayerInputReactiveSystem(contexts)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.InputJump);

    protected override bool Filter(InputEntity entity) => entity.isInputJump;

    protected override void OnInput() => PlayerRequests.Action(_players, ActionStates?.jump);
}

/// <summary>Shoot pressed: a shoot request on every player character.</summary>
public sealed class PlayerShootSystem(Contexts contexts) : PlayerInputReactiveSystem(contexts)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.InputShoot);

    protected override bool Filter(InputEntity entity) => entity.isInputShoot;

    protected override void OnInput() => PlayerRequests.Action(_players, ActionStates?.shoot);
}

/// <summary>Punch pressed: a punch request on every player character.</summary>
public sealed class PlayerPunchSystem(Contexts contexts) : PlayerInputReactiveSystem(contexts)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.InputPunch);

    protected override bool Filter(InputEntity entity) => entity.isInputPunch;

    protected override void OnInput() => PlayerRequests.Action(_players, ActionStates?.punch);
}

/// <summary>
/// Equip pressed: a character holding its first gun puts it away (the hands are then free to push, grab and
/// swipe), an empty-handed one takes its first gun up again; with another gun in hand the equip action plays.
/// </summary>
public sealed class PlayerEquipGunSystem(Contexts contexts) : PlayerInputReactiveSystem(contexts)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.InputGunEquip);

    protected override bool Filter(InputEntity entity) => entity.isInputGunEquip;

    protected override void OnInput()
    {
        foreach (var player in _players.Players())
        {
            foreach (var character in _players.CharactersOf(player))
            {
                Toggle(character);
            }
        }
    }

    private void Toggle(GameEntity character)
    {
        if (!character.hasGunEquiped)
        {
            character.isGunDrop = true;
            return;
        }

        bool holdsFirstGun = character.hasGunInventory && character.gunInventory.value is { Count: > 0 } inventory && inventory[0] == character.gunEquiped.value;
        CharacterActionStateConfig? state = holdsFirstGun ? ActionStates?.unEquip : ActionStates?.equipGun;
        if (state is not null && !character.IsUnEquiping(_contexts))
        {
            character.ReplaceCharacterRequestActionState(state);
        }
    }
}
