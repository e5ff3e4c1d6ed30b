/*
 * Exercises the character state machine through a player rig: requests go in as components on the
 * character, a step of the rig lets the systems act on them, and the tests read the vertical,
 * horizontal and action slots afterwards. Most cases use the shipped configuration. Where entry,
 * exit or blocking has to be observed, a journal state is requested instead, and its running copy
 * tells what was called.
 */
using System.Numerics;
using Orvex.Engine.Input;

namespace Orvex.Game.Tests.Player;

/// <summary>The state factory and the character systems on the player of the shipped content, with states of the tests' own where a case needs one.</summary>
public sealed class CharacterStateMachineTests : IDisposable
{
    private readonly PlayerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private Contexts Contexts => _rig.Flow.Contexts;

    private GameEntity Character => _rig.Character;

    private CharacterConfig Config => _rig.PlayerConfig.characterConfig!;

    [Fact]
    public void Every_character_works_with_its_own_copies_of_the_shared_state_assets()
    {
        var asset = Config.horizontalStates.idle!;
        var state = Character.characterHorizontalState.value.characterState.value;

        Assert.NotSame(asset, state);
        // The copy points back to its asset through Source, while the asset stays without a
        // character. An owner written into the asset would be shared by everyone using it.
        Assert.Same(asset, state.Source);
        Assert.Same(Character, state.character);
        Assert.Null(asset.character);
    }

    [Fact]
    public void Two_characters_entering_the_same_slide_asset_keep_their_own_slide_time()
    {
        using var other = new PlayerRig(new Vector3(5f, 0f, 0f));
        var slide = Config.horizontalStates.slide!;
        var mine = (SlideStateConfig)Character.StateInstanceOf(slide, Contexts);
        var theirs = (SlideStateConfig)other.Character.StateInstanceOf(slide, other.Flow.Contexts);

        // The slide time is changed on one copy only; if the two shared an instance, the other
        // would read 0.7 and not 0.
        mine._slideTime = 0.7f;

        Assert.NotSame(mine, theirs);
        Assert.Equal(0f, theirs._slideTime);
        Assert.Same(mine.Source, theirs.Source);
    }

    [Fact]
    public void A_request_for_the_state_already_set_does_not_refresh_its_set_time()
    {
        // The player stands idle throughout, so the set time must still be the old one after 0.2
        // s. Refreshing it would keep restarting the minimal time of a state.
        var slot = Character.characterHorizontalState.value;
        float setAt = slot.characterStateSetTime.value;
        _rig.Run(0.2f);

        Assert.IsType<IdleStateConfig>(_rig.Horizontal);
        Assert.Equal(setAt, slot.characterStateSetTime.value);
    }

    [Fact]
    public void Another_asset_of_the_same_state_class_counts_as_the_same_state()
    {
        var slot = Character.characterHorizontalState.value;
        var before = slot.characterState.value;
        var anotherIdle = new IdleStateConfig();

        // The new state comes from a different asset, and 99 is an arbitrary later time. The slot
        // keeps its old instance because the class is the same.
        CharacterStateFactory.SetState(Contexts, slot, Character.StateInstanceOf(anotherIdle, Contexts), 99f);

        Assert.Same(before, slot.characterState.value);
    }

    [Fact]
    public void A_state_that_asks_to_leave_on_entry_goes_once_its_minimal_time_has_passed_and_its_exit_runs_then()
    {
        var leaving = new JournalActionState { minimalStateActiveTime = 0.1f, exitOnEnter = true };
        Character.ReplaceCharacterRequestActionState(leaving);
        _rig.Step();
        // The slot holds a copy of the requested state, so the journal has to be read from the
        // running instance and not from the local above.
        var state = (JournalActionState)_rig.ActionState!;
        Assert.Equal(new[] { "enter" }, state.Journal.Where(e => e != "execute"));

        // 0.06 s is still short of the minimal 0.1 s, so the wish to leave has to wait. The next
        // run brings the total past 0.16 s.
        _rig.Run(0.06f);
        Assert.NotNull(_rig.ActionState);
        _rig.Run(0.1f);

        Assert.Null(_rig.ActionState);
        Assert.Equal(new[] { "enter", "exit" }, state.Journal.Where(e => e != "execute"));
    }

    [Fact]
    public void A_state_with_neither_automatic_removal_nor_a_wish_to_leave_stays_until_replaced()
    {
        Character.ReplaceCharacterRequestActionState(new JournalActionState());
        _rig.Run(1f);

        Assert.IsType<JournalActionState>(_rig.ActionState);
    }

    [Fact]
    public void An_action_request_blocked_by_the_horizontal_state_is_dropped_even_with_an_empty_action_slot()
    {
        var blocked = new JournalActionState();
        // The player is standing idle, so listing the idle state as blocking makes this request
        // fail although no other action is running.
        blocked.blockingHorizontalStates.Add(Config.horizontalStates.idle!);
        Character.ReplaceCharacterRequestActionState(blocked);
        _rig.Step();

        Assert.Null(_rig.ActionState);
    }

    [Fact]
    public void A_horizontal_request_blocked_only_by_a_horizontal_state_is_taken_into_an_empty_slot()
    {
        var slot = Character.characterHorizontalState.value;
        CharacterStateFactory.DropState(slot);
        // Guards the premise: idle really does list a horizontal state as blocking. Without that
        // entry, the test would pass without proving anything.
        Assert.Contains(Config.horizontalStates.slide!, Config.horizontalStates.idle!.blockingHorizontalStates);

        _rig.Step();

        Assert.IsType<IdleStateConfig>(slot.characterState.value);
    }

    [Fact]
    public void The_active_states_take_the_motor_callbacks_in_slot_order_not_in_the_order_they_came()
    {
        var late = new JournalActionState();
        Character.ReplaceCharacterRequestActionState(late);
        _rig.Step();
        // Walking starts after the action state has entered, so order of arrival would put the
        // action before the walk. The expected order is vertical, horizontal, action.
        _rig.Hold(Key.W);
        _rig.Run(0.1f);

        var order = _rig.Adapter.CurrentStates.Select(s => s.GetType().Name).ToArray();
        Assert.Equal(new[] { nameof(GroundedStateConfig), nameof(WalkStateConfig), nameof(JournalActionState) }, order);
    }

    /// <summary>
    /// (2, 0) is cut to (1, 0), (0.3, 0.4) has length 0.5 and stays, and (3, 4) has length 5 and
    /// becomes (0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1f, 0f)]
    [InlineData(0.3f, 0.4f, 0.3f, 0.4f)]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    public void The_move_value_is_clamped_to_length_one_before_the_sideways_part_is_scaled(float x, float y, float clampedX, float clampedY)
    {
        _rig.Flow.GameState.SetState(GameState.MainMenu);
        _rig.Step();
        // The value is written by hand once the game has left Gameplay, and it has to last through
        // the next step to reach the adapter.
        Character.ReplaceCharacterControllerData(new Vector2(x, y));
        _rig.Step();

        float strafe = Config.strafeSpeedModifier;
        // Order matters: with a modifier of 0.5, (3, 4) gives (0.3, 0.8) when clamped first, but
        // about (0.35, 0.94) when scaled first. The input's y becomes forward z.
        var expected = new Vector3(clampedX * strafe, 0f, clampedY);
        Assert.True(Vector3.Distance(expected, _rig.Adapter.ClampedInputVector) < 1e-5f, $"{_rig.Adapter.ClampedInputVector}");
    }

    [Fact]
    public void A_character_whose_adapter_object_is_gone_is_left_alone_by_the_ground_follower()
    {
        // Character and slot are fetched before the object is destroyed, so they can still be
        // checked afterwards.
        var character = Character;
        var slot = character.characterVerticalState.value;
        Engine.Scenes.EngineObject.Destroy(_rig.PlayerObject);
        _rig.Step();
        Assert.False(slot.hasCharacterState);

        // A fresh system is run by itself, after injection has filled its dependencies, to show
        // that it neither throws nor gives the emptied slot a state.
        var system = new CharacterVerticalSystem(Contexts);
        _rig.Flow.Container.Inject(system);
        system.Execute();

        Assert.False(slot.hasCharacterState);
    }

    [Fact]
    public void Destroying_the_owner_marks_the_character_its_slots_and_guns_and_drops_the_states_without_their_exit()
    {
        var state = new JournalActionState();
        Character.ReplaceCharacterRequestActionState(state);
        _rig.Step();
        // The running instance is kept, because its slot is empty by the time the journal is
        // checked.
        var entered = (JournalActionState)_rig.ActionState!;
        var character = Character;
        var gun = Contexts.game.CreateEntity();
        var holstered = Contexts.game.CreateEntity();
        character.ReplaceGunInventory(new List<GameEntity> { gun, holstered });
        var slots = new[] { character.characterVerticalState.value, character.characterHorizontalState.value, character.characterActionState.value };
        var melee = Contexts.game.CreateEntity();
        character.ReplaceMeleeEquiped(melee);

        var goe = _rig.PlayerObject.GetComponent<GameObjectEntity>()!;
        // The callback is called directly, without destroying the object, so the marks can be read
        // before any later system acts on them.
        _rig.PlayerObject.GetComponent<ConnectCharacterEntity>()!.OnEntityDestroyed(Contexts, goe);

        Assert.True(character.isMarkedToDestroy);
        Assert.True(gun.isMarkedToDestroy && holstered.isMarkedToDestroy);
        Assert.All(slots, slot => Assert.True(slot.isMarkedToDestroy));
        Assert.True(melee.isMarkedToDestroy);
        Assert.All(slots, slot => Assert.False(slot.hasCharacterState));
        // The states are dropped and not left in the usual way, so OnExit must not run for a
        // character that is going away.
        Assert.DoesNotContain("exit", entered.Journal);
        Assert.Empty(_rig.Adapter.CurrentStates);
    }

    [Fact]
    public void A_player_whose_motor_adapter_names_another_character_configuration_is_reported()
    {
        // A new, separate configuration on the adapter no longer matches the player's own. Running
        // the creation callback again makes the mismatch show up as an error in the log, not as an
        // exception.
        _rig.Adapter.characterConfig = new CharacterConfig();
        var goe = _rig.PlayerObject.GetComponent<GameObjectEntity>()!;

        _rig.PlayerObject.GetComponent<AddPlayerComponent>()!.OnEntityCreated(Contexts, goe);

        Assert.Contains(_rig.Flow.Log.Entries, entry => entry.Level == Engine.Diagnostics.LogLevel.Error && entry.Line.Contains("character configuration differs", StringComparison.Ordinal));
    }

    /// <summary>An action state that writes down what happens to it.</summary>
    private sealed class JournalActionState : CharacterActionStateConfig
    {
        public bool exitOnEnter;

        public List<string> Journal { get; private set; } = new();

        public override void OnEnter()
        {
            Journal.Add("enter");
            // Raising the flag during entry is the earliest a state can ask to leave, which puts
            // the minimal active time to the test.
            shouldExit = exitOnEnter;
        }

        public override void Execute() => Journal.Add("execute");

        public override void OnExit() => Journal.Add("exit");

        /// <summary>
        /// Each copy starts its own list; otherwise a copy could go on writing into the journal of
        /// the state it was made from.
        /// </summary>
        protected override void OnInstanceCreated() => Journal = new List<string>();
    }
}
