/*
 * Walks a player into jump pads and doors, and also calls a door's trigger by hand. Rig takes a
 * callback that places objects while the player rig is built, then adds the jump pad and door
 * systems and injects them. The walking tests hold W, which takes the player towards an object at
 * z = 3, and run until a condition holds or time is up.
 */
using System.Numerics;
using Orvex.Engine.Input;
using Orvex.Engine.Physics;
using Orvex.Game.Tests.Player;

namespace Orvex.Game.Tests.WorldObjects;

/// <summary>The player of the shipped content walking into jump pads and doors of the arena builders.</summary>
public sealed class WorldObjectTests : IDisposable
{
    /// <summary>
    /// Stays null until a test calls Rig. Dispose releases only the rig stored here, so a test
    /// calls Rig once.
    /// </summary>
    private PlayerRig? rig;

    public void Dispose() => rig?.Dispose();

    private PlayerRig Rig(Action<PlayerRig> place)
    {
        rig = new PlayerRig(shape: place);
        rig.Flow.Steps.Add(new JumpPadSystem(rig.Flow.Contexts));
        rig.Flow.Steps.Add(new DoorSystems(rig.Flow.Contexts));
        // Injection follows both additions, so that it reaches the two systems as children.
        rig.Flow.Steps.IncjectSelfAndChildren(rig.Flow.Container);
        return rig;
    }

    [Fact]
    public void A_jump_pad_throws_the_player_up_by_its_strength()
    {
        var walked = Rig(r => JumpPadModel.Build(r.World, r.World.CreateGameObject("Objects").Transform, new ArenaWorldObject { position = new[] { 0f, 0f, 3f }, strength = 9f }));
        walked.Hold(Key.W);
        var highest = 0f;
        // The condition also records the peak, so highest survives the player's fall and, after a
        // timeout, tells the failure message how far the jump got.
        walked.RunUntil(() =>
        {
            highest = MathF.Max(highest, walked.Position.Y);
            return highest > 1f;
        }, 4f);

        Assert.True(highest > 1f, $"the player rose only to {highest}");
    }

    [Fact]
    public void A_closed_door_opens_when_the_player_walks_into_it_and_stays_open()
    {
        GameObjectEntity? door = null;
        // Rig runs the callback before it returns, which is why door can be used as non-null right
        // after.
        var walked = Rig(r => door = DoorModel.Build(r.World, r.World.CreateGameObject("Objects").Transform, new ArenaWorldObject { position = new[] { 0f, 0f, 3f } }).GetComponent<GameObjectEntity>());
        Assert.Equal(DoorState.Closed, door!.Entity.doorState.value);
        door.Entity.ReplaceAnimator(door.GetComponent<Engine.Animation.Animator>()!); // the player rig names no shared processors

        walked.Hold(Key.W);
        Assert.True(walked.RunUntil(() => door.Entity.doorState.value == DoorState.Open, 3f));
        // W is still held, so the player keeps pushing on for another second while the door has to
        // stay open.
        walked.Run(1f);

        Assert.Equal(DoorState.Open, door.Entity.doorState.value);
        var hinge = door.Transform.Find("Hinge")!;
        Assert.True(MathF.Abs(hinge.LocalEulerAngles.Y - 90f) < 10f, $"the panel turned to {hinge.LocalEulerAngles.Y}");
    }

    [Fact]
    public void A_door_ignores_its_trigger_without_an_entity_and_an_open_door_that_cannot_close_ignores_everything()
    {
        var walked = Rig(_ => { });
        var objects = walked.World.CreateGameObject("Objects").Transform;
        // This door starts open and stands at x = 5, away from the player, so its trigger fires
        // only through the direct call below.
        var open = DoorModel.Build(walked.World, objects, new ArenaWorldObject { position = new[] { 5f, 0f, 0f }, open = true });
        walked.Flow.Container.InjectGameObject(open);
        walked.Step();
        var behaviour = open.GetComponent<AddDoorBehaviour>()!;
        var entity = open.GetComponent<GameObjectEntity>()!.Entity;
        behaviour.OnTriggerEnter(walked.Floor);
        // Neither request may be raised: the door is already open, and its settings do not let it
        // close.
        Assert.False(entity.isDoorOpen || entity.isDoorClose);

        var forgotten = walked.World.CreateGameObject("Unbuilt").AddComponent<AddDoorBehaviour>();
        forgotten.OnTriggerEnter(walked.Floor); // no entity: nothing, and no fault
        Assert.DoesNotContain(walked.Flow.Log.Lines, l => l.Contains("Exception"));
    }
}
