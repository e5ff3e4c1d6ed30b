/*
 * Checks tweens driven by a world's own loop instead of a runner ticked by hand, with shortcuts on
 * canvas groups, images, transforms and the world's time scale.
 */
using System.Numerics;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Tests.Tweening;

public class WorldTweenTests
{
    [Fact]
    public void TheLoopTicksTweensAndUnscaledOnesRunWhileTheGameIsPaused()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var group = world.CreateGameObject("Curtain").AddComponent<CanvasGroup>();
        group.Alpha = 0;
        var fade = group.TweenAlpha(1, 0.5f).SetEase(Ease.Linear).SetUnscaled();
        var scaled = group.GameObject.AddComponent<Image>().TweenAlpha(0, 0.5f);

        world.TweenTimeScale(0, 0.2f).SetEase(Ease.OutQuad);
        host.RunFor(0.25f, 0.05f);
        // The scale reaches 0 on schedule, so this tween is not slowed down by the scale it is
        // lowering.
        Assert.Equal(0, world.Time.TimeScale);
        host.RunFor(0.3f, 0.05f);

        // The unscaled fade has had 0.55 s for its 0.5 s, although the game stood still for most
        // of it.
        Assert.Equal(1, group.Alpha, 3);
        Assert.False(fade.IsActive);
        Assert.True(scaled.IsActive); // it only ran while the time scale was falling
        Assert.InRange(group.GetComponent<Image>()!.Alpha, 0.5f, 1f);
    }

    [Fact]
    public void ShakesEndWhereTheyBeganAndRotationsTakeTheirModes()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var transform = world.CreateGameObject("Button").Transform;
        transform.Position = new Vector3(10, 20, 0);
        var shake = transform.ShakePosition(0.3f, strength: 3, vibrato: 10);
        host.RunFor(0.1f, 0.02f);
        Assert.NotEqual(new Vector3(10, 20, 0), transform.Position);
        host.RunFor(0.3f, 0.02f);
        Assert.Equal(new Vector3(10, 20, 0), transform.Position);
        Assert.False(shake.IsActive);

        // From swaps the ends: the rotation jumps to 80 and returns to 0, passing 40 after half of
        // its 0.4 s.
        transform.TweenLocalRotation(new Vector3(0, 0, 80), 0.4f).From().SetEase(Ease.Linear);
        Assert.Equal(80, transform.LocalEulerAngles.Z, 2);
        host.RunFor(0.2f, 0.02f);
        Assert.Equal(40, transform.LocalEulerAngles.Z, 1);

        transform.TweenRotation(new Vector3(0, 720, 0), 1, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        host.RunFor(0.25f, 0.01f);
        Assert.Equal(-1, transform.Forward.Z, 2); // half a turn by a quarter of the time: the whole turns are kept
        // Only the FastBeyond360 tween is left to complete: the earlier rotation had 0.2 s to go
        // and ended during the last 0.25 s.
        Assert.Equal(1, transform.CompleteTweens(withCallbacks: false));
        Assert.Equal(1, transform.Forward.Z, 2);
    }
}
