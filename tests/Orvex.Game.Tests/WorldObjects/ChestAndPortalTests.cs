/*
 * Builds chests and portals with the arena's model builders and runs ChestSystem and PortalSystem
 * on them. Both systems are added while the rig is constructed; Build then makes one object,
 * injects it and steps once before its entity is read. Tests raise request flags on the entity or
 * set the game result, then step and look at flags, the lid and particles.
 */
using Orvex.Game.Tests.Ai;

namespace Orvex.Game.Tests.WorldObjects;

/// <summary>Chests and portals of the arena builders on the AI rig: what their requests and the game result do.</summary>
public sealed class ChestAndPortalTests : IDisposable
{
    private readonly AiRig rig = new(r =>
    {
        r.Flow.Steps.Add(new ChestSystem(r.Contexts));
        r.Flow.Steps.Add(new PortalSystem(r.Contexts));
    });

    public void Dispose() => rig.Dispose();

    private GameObjectEntity Build(Func<Engine.Scenes.Transform, Engine.Scenes.GameObject> build)
    {
        var obj = build(rig.World.CreateGameObject("Objects").Transform);
        rig.Flow.Container.InjectGameObject(obj);
        rig.Flow.Step();
        return obj.GetComponent<GameObjectEntity>()!;
    }

    [Fact]
    public void A_chest_asked_to_open_opens_once_swings_its_lid_and_drops_its_loot_in_the_same_step()
    {
        var chest = Build(parent => ChestModel.Build(rig.World, parent, new ArenaWorldObject()));
        var drops = 0;
        // The probe is added after ChestSystem, so it sees the loot request in the step that
        // raises it. It counts steps with the flag set, so a request left standing for two steps
        // would give 2.
        rig.Flow.Steps.Add(new Probe(() => drops += chest.Entity.isDropLootRequest ? 1 : 0));

        chest.Entity.isOpenRequest = true;
        rig.Flow.Step();
        Assert.True(chest.Entity.isOpen);
        Assert.Equal(1, drops);

        // A second of running lets the lid finish its swing before the chest is asked again; the
        // repeated request must leave the count at 1.
        rig.Flow.Host.RunFor(1f, 0.02f);
        chest.Entity.isOpenRequest = true;
        rig.Flow.Step();
        Assert.Equal(1, drops);
        var lid = chest.Transform.Find("LidHinge")!;
        Assert.InRange(lid.LocalEulerAngles.X, 300f, 320f); // -50 degrees, read in [0, 360)
    }

    [Fact]
    public void Portals_that_are_not_lit_from_the_start_light_when_the_arena_is_won()
    {
        var dark = Build(parent => PortalModel.Build(rig.World, parent, new ArenaWorldObject()));
        var lit = Build(parent => PortalModel.Build(rig.World, parent, new ArenaWorldObject { autoActive = true }));
        var swirl = dark.GetComponentInChildren<Engine.Particles.ParticleSystem>()!;
        Assert.False(dark.Entity.isActive);
        Assert.True(lit.Entity.isActive);
        Assert.False(swirl.IsPlaying);
        Assert.True(lit.GetComponentInChildren<Engine.Particles.ParticleSystem>()!.IsPlaying);

        // Failure comes first to show that the end of a game alone does not light the portal.
        rig.Flow.GameState.SetGameResult(GameResult.Failure);
        rig.Flow.Step();
        Assert.False(dark.Entity.isActive);

        rig.Flow.GameState.SetGameResult(GameResult.Success);
        rig.Flow.Run(2);
        Assert.True(dark.Entity.isActive);
        Assert.True(swirl.IsPlaying);
    }

    private sealed class Probe(Action check) : Engine.Ecs.IExecuteSystem
    {
        public void Execute() => check();
    }
}
