/*
 * Checks how fracture pieces age and leave the scene, and how props come to be flagged as
 * fractured. The tests set flags on entities of a FractureRig, step its flow and read back the
 * flags, colours or destroyed state that the systems left. Two clocks matter: a piece's age runs
 * on scaled time and counts only towards a mark during gameplay, while the delay between mark and
 * removal runs on real time.
 */
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;

namespace Orvex.Game.Tests.Fracture;

public sealed class FracturePieceLifetimeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so no entity, clock or game state
    /// carries over from one test to the next.
    /// </summary>
    private readonly FractureRig _rig = new();

    [Fact]
    public void APieceIsStampedWhenItAppearsAndMarkedAtTheFirstStepPastItsLifetime()
    {
        _rig.Play();
        var piece = _rig.Game.CreateEntity();
        piece.isFracturePart = true;
        _rig.Flow.Step();
        float stamp = piece.spawnTime.value;
        Assert.Equal(_rig.Timer.ScaledTime, stamp);

        float markedAt = float.NaN;
        // At 0.02 s a step, 600 steps cover 12 s, enough to pass the 10 s lifetime. NaN means not
        // marked yet, and replacing it with a time ends the loop.
        for (int i = 0; i < 600 && float.IsNaN(markedAt); i++)
        {
            _rig.Flow.Step();
            if (piece.isDestroyed)
            {
                markedAt = _rig.Timer.ScaledTime;
            }
            else
            {
                Assert.True(_rig.Timer.ScaledTime - stamp <= 10f + 1e-4f, "a piece past its lifetime was not marked");
            }
        }

        // The mark may come at most one 0.02 s step after the 10 s are over; 1e-4 absorbs float
        // rounding in the clock.
        Assert.InRange(markedAt - stamp, 10f, 10f + 0.02f + 1e-4f);
    }

    [Fact]
    public void PiecesAreOnlyMarkedDuringGameplayAndNotWhilePaused()
    {
        var piece = _rig.Game.CreateEntity();
        piece.isFracturePart = true;
        _rig.Flow.Run(600);
        Assert.False(piece.isDestroyed);

        _rig.Play();
        _rig.Flow.World.Time.TimeScale = 0f;
        _rig.Flow.Host.RunFor(3f, 0.02f);
        Assert.False(piece.isDestroyed);

        // One step is enough here because the piece outlived its 10 s before gameplay began; only
        // the game state and then the zero time scale held the mark back.
        _rig.Flow.World.Time.TimeScale = 1f;
        _rig.Flow.Step();
        Assert.True(piece.isDestroyed);
    }

    [Fact]
    public void ADestroyedPieceTurnsSmashedAndVanishesHalfASecondOfRealTimeLaterEvenWhilePaused()
    {
        _rig.Play();
        var (piece, renderer, inside) = Piece();
        _rig.Flow.Step();
        var entity = piece.GetComponent<GameObjectEntity>()!.Entity;

        entity.isDestroyed = true;
        _rig.Flow.Step();
        Assert.Equal(Smashed, renderer.Color);
        Assert.Equal(Smashed, inside.Color);
        // Scaled time stops only after the delay has begun. The 0.4 s that follow fall short of
        // half a second, and 0.2 s more make 0.6 s, so a delay on scaled time would fail the last
        // assertion.
        _rig.Flow.World.Time.TimeScale = 0f;
        _rig.Flow.Host.RunFor(0.4f, 0.02f);
        Assert.False(piece.IsDestroyed);

        _rig.Flow.Host.RunFor(0.2f, 0.02f);
        Assert.True(piece.IsDestroyed);
    }

    [Fact]
    public void APieceRemovedBeforeItsDelayLeavesNoPendingCallBehind()
    {
        _rig.Play();
        var (piece, _, _) = Piece();
        _rig.Flow.Step();
        piece.GetComponent<GameObjectEntity>()!.Entity.isDestroyed = true;
        _rig.Flow.Step();
        Assert.Equal(1, _rig.Flow.World.Tweens().ActiveCount);

        // An arena unloaded within the delay takes the piece with it: its call must go at once, not fire later.
        EngineObject.Destroy(piece);
        _rig.Flow.Host.RunFor(0.04f, 0.02f);
        Assert.Equal(0, _rig.Flow.World.Tweens().ActiveCount);
        _rig.Flow.Host.RunFor(1f, 0.02f);
        Assert.DoesNotContain(_rig.Flow.Log.Entries, e => e.Level >= Orvex.Engine.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void FractureAllBreaksEveryBreakablePropNotYetBroken()
    {
        // ToArray creates the three entities once; a lazy query would create new ones on each
        // enumeration, and the assertions would look at other entities than those flagged.
        var whole = Enumerable.Range(0, 3).Select(_ => _rig.Game.CreateEntity()).ToArray();
        foreach (var prop in whole)
        {
            prop.isFractureable = true;
        }

        var plain = _rig.Game.CreateEntity();
        _rig.Commands.FractureAll();

        Assert.All(whole, prop => Assert.True(prop.isFractured));
        Assert.False(plain.isFractured);
    }

    [Fact]
    public void ADeadBreakablePropIsMarkedFracturedInTheSameStep()
    {
        var prop = _rig.Game.CreateEntity();
        prop.isFractureable = true;
        var wall = _rig.Game.CreateEntity();
        _rig.Flow.Step();

        prop.isDead = true;
        wall.isDead = true;
        _rig.Flow.Step();

        Assert.True(prop.isFractured);
        Assert.False(wall.isFractured);
    }

    private static readonly Color Smashed = new(0.1f, 0.1f, 0.1f, 1f);

    /// <summary>
    /// Builds a piece with a second renderer on a child, to show that the smashed colour reaches
    /// both. The child is looked up as GetChild(0), so it has to stay the first one. Callers step
    /// the flow before they read the piece's entity.
    /// </summary>
    private (GameObject Piece, MeshRenderer Renderer, MeshRenderer Inside) Piece()
    {
        var renderer = _rig.Flow.Spawn<MeshRenderer>("Piece", o =>
        {
            var inside = _rig.Flow.World.CreateGameObject("Inside", o.Transform);
            inside.AddComponent<MeshRenderer>();
            o.AddComponent<MeshRenderer>();
            o.AddComponent<DestroyedViewBehaviour>().smashedMaterial = Smashed;
            o.AddComponent<GameObjectEntity>().componentProcessors.Add(nameof(AddFracturePartComponent));
        });
        return (renderer.GameObject, renderer, renderer.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!);
    }

    public void Dispose() => _rig.Dispose();
}
