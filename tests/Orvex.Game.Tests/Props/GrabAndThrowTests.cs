/*
 * Exercises grabbing and throwing of crates end to end, through the real systems stepped by a
 * PropsRig. Each test places crates in front of the camera at (0, 1, 0), sets isGrabRequest or
 * isThrowRequest on the character, steps the rig and reads the outcome. That outcome lies in three
 * places: the crate's entity (isGrabHilight, isGrabbed, grabSource), the character (grabTargets,
 * grabForcePosition) and the engine objects (layer, colour, velocity, particles). A request flag
 * does nothing until the next step, so the order of setting, stepping and asserting matters.
 */
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Particles;
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Props;

public sealed class GrabAndThrowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and disposes it afterwards, so no
    /// crate, request or pooled effect carries over from one test to the next.
    /// </summary>
    private readonly PropsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Reads the colour as drawn, which is TintOverride while one is set. The renderer's own Color
    /// stays gray under the highlight and would not show it.
    /// </summary>
    private static Color ColourOf(GameObject crate) => crate.GetComponent<MeshRenderer>()!.DrawnColor;

    /// <summary>
    /// Follows one crate through the whole cycle of highlight, grab, hold and throw; each block
    /// relies on the state the block before it left.
    /// </summary>
    [Fact]
    public void ACrateUnderTheAimIsHighlightedPulledToTheHoldPointAndThrownAlongTheView()
    {
        GameObject crate = _rig.Crate(new Vector3(0f, 1f, 3f));
        GameEntity entity = PropsRig.EntityOf(crate);
        _rig.Step();
        Assert.True(entity.isGrabHilight);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), ColourOf(crate));

        _rig.Character.isGrabRequest = true;
        _rig.Step();
        Assert.True(entity.isGrabbed);
        Assert.Same(_rig.Character, entity.grabSource.entity);
        Assert.Equal(_rig.Layer("Grabbed"), crate.Layer);
        Assert.False(entity.rigidBody.value.UseGravity);
        Assert.Contains(entity, _rig.Character.grabTargets.targets);
        // The holder finds nothing while it holds: the highlight goes and the crate has its own colour again.
        Assert.False(entity.isGrabHilight);
        Assert.Equal(Color.Gray, ColourOf(crate));

        _rig.Run(150);
        // The camera at (0, 1, 0) looks along +z and grabHandOffset is (0, 0, 1.5), so the hold
        // point settles at (0, 1, 1.5).
        Vector3 holdPoint = new(0f, 1f, 1.5f);
        Assert.True(Vector3.Distance(holdPoint, _rig.Character.grabForcePosition.value) < 0.05f);
        Assert.True(Vector3.Distance(holdPoint, crate.Transform.Position) < 0.1f, $"crate at {crate.Transform.Position}");

        _rig.Character.isThrowRequest = true;
        _rig.Step();
        Assert.False(entity.isGrabbed);
        Assert.False(entity.hasGrabSource);
        Assert.False(entity.hasGrabInfo);
        Assert.True(entity.rigidBody.value.UseGravity);
        Assert.Equal(_rig.Layer("Thrown"), crate.Layer);
        Assert.False(_rig.Character.hasGrabTargets);
        Assert.False(_rig.Character.hasGrabForcePosition);
        // Looking level with force 10: ten along the view and three up (less one step of gravity).
        Vector3 velocity = entity.rigidBody.value.Velocity;
        Assert.InRange(velocity.Z, 9.5f, 10.5f);
        Assert.InRange(velocity.Y, 2.5f, 3.1f);
    }

    [Fact]
    public void AWallCutsTheReachShortAndEveryCrateBeforeItIsTakenAtOnceAroundTheirMeanPosition()
    {
        GameObject near = _rig.Crate(new Vector3(0f, 1f, 1.5f));
        GameObject nearer = _rig.Crate(new Vector3(0.3f, 1.2f, 2.4f));
        GameObject third = _rig.Crate(new Vector3(-0.3f, 0.8f, 3.3f));
        // At z = 5 this crate is within the reach of 6, so only the wall can keep it from being
        // highlighted and taken.
        GameObject behind = _rig.Crate(new Vector3(0f, 1f, 5f));
        // The wall is 0.2 thick, so its front face is at z = 4.1, clear of the third crate, whose
        // back is at 3.3 + 0.3 = 3.6.
        _rig.Wall(new Vector3(0f, 1f, 4.2f));
        _rig.Step();
        Assert.False(PropsRig.EntityOf(behind).isGrabHilight);

        _rig.Character.isGrabRequest = true;
        _rig.Step();

        GameEntity[] taken = [PropsRig.EntityOf(near), PropsRig.EntityOf(nearer), PropsRig.EntityOf(third)];
        Assert.Equal(taken.ToHashSet(), _rig.Character.grabTargets.targets);
        Assert.False(PropsRig.EntityOf(behind).isGrabbed);
        // Works out to (0, 1, 2.4). The hand's point is 0.9 away at z = 1.5, so a tolerance of 0.1
        // tells a start at the mean from a start at the hand.
        Vector3 mean = (new Vector3(0f, 1f, 1.5f) + new Vector3(0.3f, 1.2f, 2.4f) + new Vector3(-0.3f, 0.8f, 3.3f)) / 3f;
        // The hold point started at the mean and has moved one eased step towards the hand.
        Assert.True(Vector3.Distance(mean, _rig.Character.grabForcePosition.value) < 0.1f);

        // Each eases in with its own smoothing; they jostle each other into a tight cluster around the point.
        _rig.Run(200);
        foreach (GameEntity held in taken)
        {
            // Crates 0.6 wide cannot all sit on one point, so the bound leaves room for them to
            // lie side by side.
            Assert.True(Vector3.Distance(_rig.Character.grabForcePosition.value, held.transform.instance.Position) < 0.9f);
        }
    }

    /// <summary>
    /// Covers requests that must change nothing: both at once with an empty scene, then a second
    /// grab while a crate is held.
    /// </summary>
    [Fact]
    public void GrabbingWithNothingInReachOrWhileHoldingDoesNothingAndAThrowWithNothingHeldIsIgnored()
    {
        _rig.Character.isThrowRequest = true;
        _rig.Character.isGrabRequest = true;
        _rig.Step();
        Assert.False(_rig.Character.hasGrabTargets);
        Assert.False(_rig.Character.hasGrabForcePosition);

        GameObject first = _rig.Crate(new Vector3(0f, 1f, 2f));
        _rig.Character.isGrabRequest = true;
        _rig.Step();
        // It stands on the line of aim and within reach, so an empty hand could take it; the crate
        // already held is what makes the second request do nothing.
        GameObject second = _rig.Crate(new Vector3(0f, 1f, 4f));
        _rig.Character.isGrabRequest = true;
        _rig.Step();
        Assert.Single(_rig.Character.grabTargets.targets);
        Assert.False(PropsRig.EntityOf(second).isGrabbed);
        Assert.True(PropsRig.EntityOf(first).isGrabbed);
    }

    [Fact]
    public void AnObjectLeavingTheAimLosesItsHighlightAndOneThatStaysKeepsItWithoutBeingTintedAgain()
    {
        GameObject crate = _rig.Crate(new Vector3(0f, 1f, 3f));
        GameEntity entity = PropsRig.EntityOf(crate);
        _rig.Step();
        int added = 0;
        crate.GetComponent<MeshRenderer>()!.TintOverride = new Color(0.1f, 0.9f, 0.1f, 1f); // marks a tint that a repeat would overwrite
        // The crate is highlighted already when the listener is added, so the count stays at zero
        // unless the highlight is set anew on a later step.
        entity.AddGrabHilightListener(new HighlightCounter(() => added++));
        _rig.Run(3);
        Assert.Equal(0, added);
        Assert.Equal(new Color(0.1f, 0.9f, 0.1f, 1f), ColourOf(crate));

        // A quarter turn about the up axis points the view along x, which leaves the crate on +z
        // out of the aim.
        _rig.Camera.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        _rig.Step();
        Assert.False(entity.isGrabHilight);
        Assert.Equal(Color.Gray, ColourOf(crate));
    }

    [Fact]
    public void HighlightedAndHeldObjectsThatGoAwayAreSkippedAndAColliderWithoutAnEntityIsNoTarget()
    {
        GameObject doomed = _rig.Crate(new Vector3(0f, 1f, 3f));
        _rig.Step();
        // Only the entity is destroyed, while the crate is still highlighted; the next step has to
        // cope with a target from the step before that is gone.
        PropsRig.EntityOf(doomed).Destroy();
        _rig.Step();

        var bare = _rig.Flow.World.CreateGameObject("Bare");
        bare.Layer = _rig.Layer("Obstacle");
        bare.Transform.Position = new Vector3(0f, 1f, 2f);
        bare.AddComponent<BoxCollider>();
        bare.AddComponent<GameObjectEntity>();
        _rig.Flow.Container.InjectGameObject(bare);
        // This step lets the bridge create the entity. Destroying it afterwards leaves a collider
        // in the aim with no live entity behind it.
        _rig.Step();
        PropsRig.EntityOf(bare).Destroy();
        _rig.Step();
        Assert.Empty(_rig.Character.potentialGrabTargets.targets);

        // With nothing but the destroyed crate to average, the result is null and not a zero
        // vector, which would read as a real position.
        Assert.Null(GrabParticleBehaviour.MeanPosition([PropsRig.EntityOf(doomed)]));
        // The log spans the whole test, so an error raised and swallowed in an earlier step fails
        // here too.
        Assert.DoesNotContain(_rig.Flow.Log.Entries, e => e.Level >= Orvex.Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void EachGrabStartsTheHoldPointAtRestAndEachCharacterSmoothsItsOwn()
    {
        // Both characters target the same player and have their hand on the same camera, so they
        // compete for the same crate with separate smoothing state.
        GameEntity other = _rig.NewCharacter();
        GameObject crate = _rig.Crate(new Vector3(0f, 1f, 3f));
        _rig.Character.isGrabRequest = true;
        // Several steps let the first hold point pick up speed, which must not leak into the
        // second character's grab.
        _rig.Run(5);
        _rig.Character.isThrowRequest = true;
        _rig.Step();
        // The throw turned gravity on and set the crate moving, so it is stopped and put back by
        // hand for the second grab.
        crate.GetComponent<RigidBody>()!.UseGravity = false;
        crate.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;
        crate.Transform.Position = new Vector3(0f, 1f, 3f);
        _rig.Run(2);

        // Two characters of one player: the second finds what the first does.
        other.isGrabRequest = true;
        _rig.Step();
        Assert.True(other.hasGrabTargets);
        Vector3 first = other.grabForcePosition.value;
        _rig.Step();
        // From rest, one eased step moves the point only a little towards the hand.
        Assert.InRange(Vector3.Distance(first, other.grabForcePosition.value), 0.0001f, 0.05f);
    }

    /// <summary>
    /// Pins what a throw does to a held object that has no rigid body to push: the character's
    /// target list goes, but the object keeps its isGrabbed flag.
    /// </summary>
    [Fact]
    public void AHeldObjectWithoutABodyIsLeftHeldByTheThrow()
    {
        GameObject crate = _rig.Crate(new Vector3(0f, 1f, 3f), withBody: false);
        _rig.Character.isGrabRequest = true;
        _rig.Step();
        Assert.True(PropsRig.EntityOf(crate).isGrabbed);

        _rig.Character.isThrowRequest = true;
        _rig.Step();
        Assert.True(PropsRig.EntityOf(crate).isGrabbed);
        Assert.False(_rig.Character.hasGrabTargets);
    }

    /// <summary>
    /// Two effects colour one renderer here. The flash works on its Color and the highlight lies
    /// over that, so the flash must return to gray and not to the green it played under.
    /// </summary>
    [Fact]
    public void AHitFlashUnderTheHighlightFadesBackToTheCratesOwnColourNotToTheHighlight()
    {
        GameObject crate = _rig.Crate(new Vector3(0f, 1f, 3f));
        var renderer = crate.GetComponent<MeshRenderer>()!;
        var flash = _rig.Flow.World.CreateGameObject("HitFeedback", crate.Transform).AddComponent<FeedbackPlayer>();
        var colourFlash = flash.GameObject.AddComponent<ColourFlashFeedback>();
        colourFlash.Renderer = renderer;
        flash.Feedbacks.Add(colourFlash);
        _rig.Step();
        Assert.Equal(new Color(0f, 1f, 0f, 1f), ColourOf(crate));

        // Struck while it glows: the flash plays under the highlight, which stays on top.
        flash.Play();
        _rig.Run(3);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), ColourOf(crate));

        // The aim moves off mid-flash; once the flash is over the crate shows its own colour.
        _rig.Camera.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        _rig.Run(20);
        Assert.False(PropsRig.EntityOf(crate).isGrabHilight);
        Assert.Equal(Color.Gray, ColourOf(crate));
        // Checks the base colour as well as the drawn one, so the flash has left nothing behind in
        // Color itself.
        Assert.Equal(Color.Gray, renderer.Color);
    }

    [Fact]
    public void TheShippedGrabGlowFollowsTheHeldCrateAndTheThrowTrailRidesOnItThenBothGoBackToTheirPools()
    {
        var assets = GameConfigurationAssets.Of(_rig.Flow.World);
        // Only the particle effects come from the shipped configs; reach, offsets and force stay
        // those of the rig. They must be set before the grab that spawns them.
        _rig.Grab.grabParticleEffect = assets.Load<GrabStateConfig>("PlayerGrabState").grabParticleEffect;
        _rig.Throw.particleEffect = assets.Load<ThrowStateConfig>("PlayerThrowState").particleEffect;
        GameObject crate = _rig.Crate(new Vector3(0f, 1f, 3f));
        _rig.Character.isGrabRequest = true;
        _rig.Step();

        GrabParticleBehaviour glow = Assert.Single(Found<GrabParticleBehaviour>());
        _rig.Run(30);
        // The glow plays around the crate on its way to the hold point.
        Assert.True(Vector3.Distance(crate.Transform.Position, glow.Transform.Position) < 0.05f);
        Assert.True(glow.GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.True(glow.GetComponent<ParticleSystem>()!.ParticleCount > 0);

        _rig.Character.isThrowRequest = true;
        _rig.Step();
        // The search covers the crate and its children, so finding the trail there shows that it
        // travels with the crate.
        var trail = crate.GetComponentInChildren<DespawnAfer>();
        Assert.NotNull(trail);
        Assert.True(trail.GetComponent<ParticleSystem>()!.IsPlaying);
        // Let go, the glow stops where the crate left it and fades.
        Assert.False(glow.GetComponent<ParticleSystem>()!.IsPlaying);
        _rig.Run(10);
        Assert.True(trail.GetComponent<ParticleSystem>()!.ParticleCount > 0);

        // The glow lingers a second after the throw, the trail as long as its particles live; then both are back in their pools.
        _rig.Run(60);
        Assert.False(glow.GameObject.ActiveSelf);
        Assert.False(trail.GameObject.ActiveSelf);
        // Inactive objects are included, so this proves that the trail has left the crate and is
        // not merely hidden on it.
        Assert.Null(crate.GetComponentInChildren<DespawnAfer>(includeInactive: true));

        // The next grab takes the same glow out of its pool again.
        _rig.Crate(new Vector3(0f, 1f, 3f));
        _rig.Character.isGrabRequest = true;
        _rig.Step();
        // Checks the very instance found at the first grab, so a newly created glow would not
        // pass.
        Assert.True(glow.GameObject.ActiveSelf);
        Assert.True(glow.GetComponent<ParticleSystem>()!.IsPlaying);
    }

    private List<T> Found<T>()
        where T : Component
    {
        var found = new List<T>();
        _rig.Flow.World.Scenes.FindObjectsOfType(found);
        return found;
    }

    /// <summary>
    /// Hands the entity's highlight event on to a callback, so that a test can count in a local
    /// variable.
    /// </summary>
    private sealed class HighlightCounter(Action added) : IGrabHilightListener
    {
        public void OnGrabHilight(GameEntity entity) => added();
    }
}
