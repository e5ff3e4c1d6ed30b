/*
 * Checks how a feedback request finds its players. CreateFeedbackEntity ties a player to a target
 * entity and a type, PlayFeedbacks leaves a request for that pair, and the next world step plays
 * it or drops it. Each player carries a RecordingFeedback, whose list of plays is what the tests
 * read.
 */
using System.Numerics;
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Mechanisms;

namespace Orvex.Game.Tests.Combat;

public class FeedbackEffectsTests
{
    private readonly EntityWorld world = new();

    public FeedbackEffectsTests()
    {
        // The order matters: requests last one step, so the feedback systems must see them before
        // the cleanup systems run.
        var step = new InjectableFeature();
        step.Add(new FeedbackSystems(world.Contexts));
        step.Add(new CommonSystems(world.Contexts));
        step.Add(new GameCleanupSystems(world.Contexts));
        world.Drive(step);
    }

    private Contexts Contexts => world.Contexts;

    private (FeedbackPlayer Player, RecordingFeedback Recorder) Player(string name)
    {
        GameObject obj = world.World.CreateGameObject(name);
        var player = obj.AddComponent<FeedbackPlayer>();
        var recorder = obj.AddComponent<RecordingFeedback>();
        // The player plays what is in its list, so the recorder has to be added there as well as
        // to the object.
        player.Feedbacks.Add(recorder);
        return (player, recorder);
    }

    [Fact]
    public void EveryFeedbackOfTheTargetAndTypePlaysOnceWithTheLastIntensityAskedForInTheStep()
    {
        GameEntity crate = Contexts.game.CreateEntity();
        var (hitA, recordA) = Player("HitA");
        var (hitB, recordB) = Player("HitB");
        var (spawn, recordSpawn) = Player("Spawn");
        FeedbackHelper.CreateFeedbackEntity(Contexts, crate, hitA, FeedbackType.Hit);
        FeedbackHelper.CreateFeedbackEntity(Contexts, crate, hitB, FeedbackType.Hit);
        FeedbackHelper.CreateFeedbackEntity(Contexts, crate, spawn, FeedbackType.Spawn);

        // Two requests for the same target and type before one step give one play, with the later
        // value: 0.9, not 0.3 and not the sum 1.2.
        FeedbackHelper.PlayFeedbacks(Contexts, crate, FeedbackType.Hit, 0.3f);
        FeedbackHelper.PlayFeedbacks(Contexts, crate, FeedbackType.Hit, 0.9f);
        world.Step();
        world.Step(); // the requests were cleaned up: nothing plays again

        Assert.Equal(0.9f, Assert.Single(recordA.Plays).Intensity);
        Assert.Equal(0.9f, Assert.Single(recordB.Plays).Intensity);
        // The spawn player shares the target but not the type, so it stays silent.
        Assert.Empty(recordSpawn.Plays);
    }

    [Fact]
    public void APlayAtAPositionMovesTheEffectThereFacingOutOfTheSurfaceAndItStaysForLaterPlays()
    {
        GameEntity dummy = Contexts.game.CreateEntity();
        var (hit, record) = Player("Hit");
        FeedbackHelper.CreateFeedbackEntity(Contexts, dummy, hit, FeedbackType.Hit);
        var point = new Vector3(1f, 2f, 3f);

        FeedbackHelper.PlayFeedbacksAtPosition(Contexts, dummy, FeedbackType.Hit, point, new Vector3(0f, 0f, -1f), 1f);
        world.Step();
        // This request carries no position, so the second play shows that the first one moved the
        // effect for good.
        FeedbackHelper.PlayFeedbacks(Contexts, dummy, FeedbackType.Hit, 1f);
        world.Step();

        Assert.Equal(2, record.Plays.Count);
        Assert.All(record.Plays, play => Assert.Equal(point, play.Position));
        // The effect faces along its local x axis: the rotation has to turn (1, 0, 0) into the
        // surface normal (0, 0, -1).
        Vector3 right = Vector3.Transform(Vector3.UnitX, record.Plays[0].Rotation);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -1f), right) < 1e-4f);
    }

    [Fact]
    public void ARequestForAnEntityWhoseSceneObjectIsGoneIsDropped()
    {
        GameObject gun = world.World.CreateGameObject("Gun");
        GameEntity gunEntity = Contexts.game.CreateEntity();
        gunEntity.AddGameObject(gun);
        // The player sits on an object of its own and outlives the gun, so only the loss of the
        // target's object can stop the play.
        var (shot, record) = Player("ShotEffect");
        FeedbackHelper.CreateFeedbackEntity(Contexts, gunEntity, shot, FeedbackType.Instantiate);

        FeedbackHelper.PlayFeedbacks(Contexts, gunEntity, FeedbackType.Instantiate, 1f);
        // The gun goes after the request is made and before the step, so the check has to happen
        // when the request is handled.
        Engine.Scenes.EngineObject.DestroyImmediate(gun);
        world.Step();

        Assert.Empty(record.Plays);
    }

    [Fact]
    public void WhenTheTargetsObjectGoesAllItsFeedbacksLeaveAndARequestForThemIsDropped()
    {
        GameObjectEntity bridge = world.CreateBridged("Crate");
        var (hit, record) = Player("Hit");
        // As a child of the crate, this player is destroyed along with it; the extra player below
        // has no parent and can go alone.
        hit.Transform.SetParent(bridge.Transform);
        var setter = bridge.GameObject.AddComponent<AddFeedbackSetter>();
        setter._feedbackPlayer = hit;
        setter._feedbackType = FeedbackType.Hit;
        world.Step();
        GameEntity crate = bridge.Entity;
        var (extra, extraRecord) = Player("Extra");
        FeedbackHelper.CreateFeedbackEntity(Contexts, crate, extra, FeedbackType.Destroy);
        // One feedback was registered by the setter during the step, the other by hand.
        Assert.Equal(2, Contexts.game.GetEntityFeedbacks(crate).Count);

        // A request whose player is destroyed before the step plays is dropped, not played on a dead object.
        FeedbackHelper.PlayFeedbacks(Contexts, crate, FeedbackType.Destroy, 1f);
        Engine.Scenes.EngineObject.DestroyImmediate(extra.GameObject);
        world.Step();
        Assert.Empty(extraRecord.Plays);

        Engine.Scenes.EngineObject.DestroyImmediate(bridge.GameObject);
        // No step has run since the destruction, so the feedbacks must leave at once and not at
        // the next cleanup.
        Assert.Empty(Contexts.game.GetEntityFeedbacks(crate));
        FeedbackHelper.PlayFeedbacks(Contexts, crate, FeedbackType.Hit, 1f);
        world.Step();
        Assert.Empty(record.Plays);
        // The count covers the extra feedback too, whose player died before its target did.
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.Feedback).count);
    }
}
