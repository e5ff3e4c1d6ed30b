namespace Orvex;

/// <summary>
/// Everything the game does in a physics step, in this order: the game flow first, then the features of the arena,
/// then the event systems that tell listeners what changed in the step, and last the cleanups that remove the
/// step's one-step requests.
/// </summary>
public sealed class FixedStepSystems : InjectableFeature
{
    public FixedStepSystems(Contexts contexts)
    {
        Add(new GameStateSystem(contexts));
        Add(new GameModeSystem(contexts));
        Add(new GameOptionsSystem(contexts));
        Add(new CameraSystems(contexts));
        Add(new CommonSystems(contexts));
        Add(new ArenaSystems(contexts));
        Add(new TimerSystem(contexts));
        Add(new PhysicsSystem(contexts));
        Add(new SaveSystem(contexts));
        Add(new RelationshipSystem(contexts));
        Add(new PlayerFixedSystems(contexts));
        Add(new EnemySystems(contexts));
        Add(new GunFixedSystems(contexts));
        Add(new MeleeFixedSystems(contexts));
        Add(new ProjectileSystems(contexts));
        Add(new CharacterFixedSystems(contexts));
        Add(new ExplosivesSystem(contexts));
        Add(new ForcePushSystems(contexts));
        Add(new SwipeForceSystems(contexts));
        Add(new ObstacleSystems(contexts));
        Add(new ThrowableSystem(contexts));
        Add(new LootSystem(contexts));
        Add(new SpawnerSystems(contexts));
        Add(new RagdollSystems(contexts));
        Add(new DoorSystems(contexts));
        Add(new ChestSystem(contexts));
        Add(new GrabablesSystem(contexts));
        Add(new PortalSystem(contexts));
        Add(new RadarSystem(contexts));
        Add(new JumpPadSystem(contexts));
        Add(new ExplosivesDamageSystem(contexts));
        Add(new PlayerReceiveDamageSystem(contexts));
        Add(new HealthSystems(contexts));
        Add(new WavesSystem(contexts));
        Add(new FracturedSystems(contexts));
        Add(new AudioSystem(contexts));
        Add(new ActionQueueSystem(contexts));
        Add(new HapticSystems(contexts));
        Add(new FeedbackSystems(contexts));
        Add(new GameEventSystems(contexts));
        Add(new MetaEventSystems(contexts));
        Add(new InputCleanupSystems(contexts));
        Add(new GameCleanupSystems(contexts));
        Add(new MetaCleanupSystems(contexts));
    }
}
