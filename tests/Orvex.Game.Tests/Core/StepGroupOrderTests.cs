/*
 * Compares the members of the two step groups with fixed tables, so that a member added, removed
 * or moved in a group fails until its table is changed too. The order matters because each phase
 * runs its list from front to back. One theory builds either group with fresh contexts and checks
 * its four phase lists against the matching table.
 */
using Orvex.Engine.Ecs;
using Orvex.Presentation;

namespace Orvex.Game.Tests.Core;

public sealed class StepGroupOrderTests
{
    /// <summary>
    /// Lists 44 types in execution order. Positions count from zero, so GameEventSystems stands at
    /// index 39, where InjectableFeatureTests expects it.
    /// </summary>
    private static readonly Type[] FixedStepMembers =
    {
        typeof(GameStateSystem), typeof(GameModeSystem), typeof(GameOptionsSystem), typeof(CameraSystems),
        typeof(CommonSystems), typeof(ArenaSystems), typeof(TimerSystem), typeof(PhysicsSystem), typeof(SaveSystem),
        typeof(RelationshipSystem), typeof(PlayerFixedSystems), typeof(EnemySystems), typeof(GunFixedSystems),
        typeof(MeleeFixedSystems), typeof(ProjectileSystems), typeof(CharacterFixedSystems), typeof(ExplosivesSystem),
        typeof(ForcePushSystems), typeof(SwipeForceSystems), typeof(ObstacleSystems), typeof(ThrowableSystem),
        typeof(LootSystem), typeof(SpawnerSystems), typeof(RagdollSystems), typeof(DoorSystems), typeof(ChestSystem),
        typeof(GrabablesSystem), typeof(PortalSystem), typeof(RadarSystem), typeof(JumpPadSystem),
        typeof(ExplosivesDamageSystem), typeof(PlayerReceiveDamageSystem), typeof(HealthSystems), typeof(WavesSystem),
        typeof(FracturedSystems), typeof(AudioSystem), typeof(ActionQueueSystem), typeof(HapticSystems),
        typeof(FeedbackSystems), typeof(GameEventSystems), typeof(MetaEventSystems), typeof(InputCleanupSystems),
        typeof(GameCleanupSystems), typeof(MetaCleanupSystems),
    };

    private static readonly Type[] VariableStepMembers =
    {
        typeof(InputSystems), typeof(InputEventSystems), typeof(UiSystem), typeof(UiVariableStepSystem), typeof(SoundSettingsSystems),
        typeof(PlayerVariableSystems), typeof(CharacterVariableSystems), typeof(UiEventSystems), typeof(UiCleanupSystems),
    };

    /// <summary>
    /// Any name other than "fixed" selects the variable-step group and its table.
    /// </summary>
    public static TheoryData<string> Groups => new() { "fixed", "variable" };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Each_group_runs_its_members_in_the_tables_order(string group)
    {
        var contexts = new Contexts();
        Feature feature = group == "fixed" ? new FixedStepSystems(contexts) : new VariableStepSystems(contexts);
        var expected = group == "fixed" ? FixedStepMembers : VariableStepMembers;

        // Compares exact runtime types, position by position, so a missing, doubled or derived
        // member fails as well as a misplaced one.
        Assert.Equal(expected, feature.executeSystems.Select(s => s.GetType()));
        // Features stand in every phase; the two plain systems of the fixed-step group only execute.
        var features = expected.Where(t => typeof(Feature).IsAssignableFrom(t)).ToArray();
        // Filtering keeps the table's order, so these three lists must follow it without the plain
        // systems. Tear-down is held to the same order, not the reverse.
        Assert.Equal(features, feature.initializeSystems.Select(s => s.GetType()));
        Assert.Equal(features, feature.cleanupSystems.Select(s => s.GetType()));
        Assert.Equal(features, feature.tearDownSystems.Select(s => s.GetType()));
    }
}
