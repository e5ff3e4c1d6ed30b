/*
 * Builds a small canvas with both scalers on a rig world, sets the screen size by hand and steps
 * one frame to let the layout follow. Build must come before Frame, and later sizes go straight to
 * the shared UiSystem. The last test leaves the canvas out and puts the size-following rule to the
 * checker and follower directly.
 */
using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Presentation.Scaling;

/// <summary>
/// The display checker and the two scalers on a canvas of the rig's world: a landscape screen gives the canvas the
/// 800×600 reference and the edge-aware rect its margins, any other screen the authored reference and no margins,
/// and a resize of the window lays them out again.
/// </summary>
public sealed class DisplayScalingTests : IDisposable
{
    /// <summary>
    /// Differs from the 800×600 display reference, so the value found on the scaler tells which of
    /// the two layouts was applied.
    /// </summary>
    private static readonly Vector2 Authored = new(1280f, 720f);

    private readonly FlowRig _rig = new();
    private readonly UiSystem _ui;

    public DisplayScalingTests()
    {
        _ui = _rig.World.Ui();
        _ui.FollowsInputSnapshot = false;
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The canvas stays inactive until its components are added and injected, so they wake with
    /// their dependencies in place. The screen size is set before the checker is installed.
    /// </summary>
    private (CanvasScaler Scaler, RectTransform Safe) Build(int width, int height)
    {
        _ui.Screen.Set(width, height);
        _rig.Container.Install<DisplayCheckerInstaller>();
        var root = _rig.World.CreateGameObject("Canvas");
        root.SetActive(false);
        RectTransform.Of(root);
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = Authored;
        root.AddComponent<DisplayScaler>();
        var safe = SceneUi.Fill(root.GetComponent<Canvas>()!, "Safe");
        safe.GameObject.AddComponent<RectTransformScaler>();
        _rig.Container.InjectGameObject(root);
        root.SetActive(true);
        return (scaler, safe);
    }

    private void Frame() => _rig.Host.Step(FlowRig.FixedStep);

    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1000, 1000, false)]
    public void A_landscape_screen_takes_the_display_reference_and_margins_and_any_other_keeps_the_authored_layout(int width, int height, bool landscape)
    {
        Assert.Equal(landscape, new HorizontalDisplayChecker(width, height).Check());
        var (scaler, safe) = Build(width, height);

        Frame();

        Assert.Equal(landscape ? new Vector2(800f, 600f) : Authored, scaler.ReferenceResolution);
        // On a stretched rectangle a negative size delta is the total taken off: 80 units of width
        // and 40 of height. Zero fills the parent.
        Assert.Equal(landscape ? new Vector2(-80f, -40f) : Vector2.Zero, safe.SizeDelta);
    }

    [Fact]
    public void Turning_the_window_on_its_side_and_back_lays_the_canvas_out_again_each_time()
    {
        var (scaler, safe) = Build(1920, 1080);
        Frame();

        _ui.Screen.Set(1080, 1920);
        Frame();
        Assert.Equal(Authored, scaler.ReferenceResolution);
        Assert.Equal(Vector2.Zero, safe.SizeDelta);

        // A third size, not the first one again, so the layout has to come from the new shape and
        // not from a remembered size.
        _ui.Screen.Set(1600, 900);
        Frame();
        Assert.Equal(new Vector2(800f, 600f), scaler.ReferenceResolution);
        Assert.Equal(new Vector2(-80f, -40f), safe.SizeDelta);
    }

    [Theory]
    [InlineData(0f, 720f)]
    [InlineData(1280f, 0f)]
    [InlineData(0f, 0f)]
    public void A_window_of_no_size_is_skipped_and_the_last_layout_stays(float width, float height)
    {
        var checker = new HorizontalDisplayChecker(1280f, 720f);
        var follower = new DisplayFollower();
        // Marks 1280×720 as already handled; Follow reports true only for a usable size that
        // differs from the last one.
        follower.Seen(1280f, 720f);

        Assert.False(follower.Follow(checker, width, height));
        // The checker still answers for 1280×720, since the empty size never reached it.
        Assert.True(checker.Check());
        Assert.True(follower.Follow(checker, 720f, 1280f));
        Assert.False(checker.Check());
        // The same size again is no change, so no second layout is asked for.
        Assert.False(follower.Follow(checker, 720f, 1280f));
    }
}
