/*
 * Spawns floating texts from a template through a TextMeshVfxSpawner and advances the rig's clock
 * to see how their effects play out. Effect and Step put together a configuration, Spawn starts
 * it, and RunFor moves it on; when the sequence ends, the text goes back to the spawner's idle
 * ones. Other tests call a step's tween, the gravity move or the point calculation directly,
 * without the spawner. The single camera and the 1280×720 screen are shared by the facing and
 * screen point tests.
 */
using System.Numerics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Presentation.TextEffects;

/// <summary>
/// Floating texts on the manual clock: the spawner's reuse of its texts, the effect steps by type, the pull towards
/// a screen point and how a text faces the camera.
/// </summary>
public sealed class TextEffectTests : IDisposable
{
    private const float Frame = FlowRig.FixedStep;

    private readonly FlowRig _rig = new();
    private readonly TextMeshVfxSpawner _spawner;
    private readonly Camera _camera;

    /// <summary>
    /// The template's colour, font size and unit scale are the look a reused text has to return to.
    /// The prefab is assigned before any Spawn call.
    /// </summary>
    public TextEffectTests()
    {
        _rig.World.Ui().FollowsInputSnapshot = false;
        // The 16:9 shape matters to the tests that send a ray through a viewport point.
        _rig.World.Ui().Screen.Set(1280, 720);
        _camera = _rig.World.CreateGameObject("Camera").AddComponent<Camera>();
        var template = _rig.World.CreateTemplate("FloatingText");
        var text = template.AddComponent<WorldSpaceText>();
        text.Color = new Color(0.2f, 0.9f, 0.3f);
        text.FontSize = 0.5f;
        template.AddComponent<TextMeshVfx>().textMesh = text;
        _spawner = _rig.World.CreateGameObject("Spawner").AddComponent<TextMeshVfxSpawner>();
        _spawner.prefab = template.GetComponent<TextMeshVfx>();
    }

    public void Dispose() => _rig.Dispose();

    private void RunFor(float seconds) => _rig.Host.RunFor(seconds, Frame);

    /// <summary>
    /// Texts do not align to the camera by default, so a rotation can only come from a test that
    /// picks another mode.
    /// </summary>
    private static SimpleTextMeshVfxConfig Effect(float globalDelay = 0f, params TweenSequenceStep[] steps) =>
        new() { globalDelay = globalDelay, steps = steps.ToList(), billboardMode = BillboardMode.DoNotAlign };

    /// <summary>
    /// Fields not given here keep the step's defaults; a test sets the end values, delays or
    /// insertion times it needs.
    /// </summary>
    private static TweenSequenceStep Step(TweenSequenceStep.Type type, float duration = 0.5f) => new() { type = type, duration = duration };

    /// <summary>
    /// The default place is 5 units straight ahead of the camera, which stands at the origin.
    /// </summary>
    private TextMeshVfx Spawn(TextMeshVfxConfig config, Vector3? at = null) =>
        _spawner.Spawn("+10", config, at ?? new Vector3(0f, 0f, 5f), Quaternion.Identity);

    [Fact]
    public void Texts_playing_at_once_are_separate_and_the_oldest_returned_one_is_reused_first()
    {
        var effect = Effect(0f, Step(TweenSequenceStep.Type.Move, 0.3f));
        var first = Spawn(effect);
        RunFor(0.1f);
        var second = Spawn(effect);
        Assert.NotSame(first, second);
        Assert.Equal((0, 2), (_spawner.IdleCount, _spawner.InUseCount));

        // The first text ends at 0.3 s and the second, spawned at 0.1 s, at 0.4 s. At 0.6 s both
        // are idle, with the first returned earlier and so next in line.
        RunFor(0.5f);
        Assert.Equal((2, 0), (_spawner.IdleCount, _spawner.InUseCount));
        Assert.False(first.GameObject.ActiveSelf);
        var third = Spawn(effect);

        Assert.Same(first, third);
        Assert.True(third.GameObject.ActiveSelf);
        Assert.Equal("+10", third.textMesh!.Value);
        // The counts in the name are brought up to date by the spawn itself: one idle, one in use.
        Assert.Equal("TextMeshVfxSpawner (Pool: 1, In Use 1, Total 2)", _spawner.GameObject.Name);
    }

    [Fact]
    public void An_effect_without_steps_is_over_once_its_delay_has_passed()
    {
        // With no step to give the sequence a length, the delay has to do it: in use at 0.2 s,
        // returned by 0.4 s. Otherwise the text would go back at once or never.
        var text = Spawn(Effect(globalDelay: 0.3f));

        RunFor(0.2f);
        Assert.Equal(1, _spawner.InUseCount);
        RunFor(0.2f);

        Assert.Equal((1, 0), (_spawner.IdleCount, _spawner.InUseCount));
        Assert.False(text.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_reused_text_starts_from_the_templates_look_not_from_where_its_last_effect_faded_it()
    {
        var fade = Step(TweenSequenceStep.Type.TextMeshFade, 0.2f);
        fade.endFloat = 0f;
        var shrink = Step(TweenSequenceStep.Type.Scale, 0.2f);
        shrink.endVector3 = new[] { 0.1f, 0.1f, 0.1f };
        var first = Spawn(Effect(0f, fade, shrink));
        RunFor(0.4f);
        // The idle text still carries the faded alpha, so the look is restored on the next spawn
        // and not on return.
        Assert.Equal(0f, first.textMesh!.Color.A);

        // A Move step touches neither colour nor scale, and no frame is run before the checks, so
        // what they read is the restored look.
        var again = Spawn(Effect(0f, Step(TweenSequenceStep.Type.Move, 1f)));

        Assert.Same(first, again);
        Assert.Equal(new Color(0.2f, 0.9f, 0.3f), again.textMesh!.Color);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
    }

    [Fact]
    public void A_custom_reference_outranks_the_effects_and_both_give_their_style()
    {
        var effectStyle = _rig.World.CreateGameObject("EffectStyle").AddComponent<WorldSpaceText>();
        effectStyle.Color = Color.Blue;
        effectStyle.FontSize = 2f;
        var customStyle = _rig.World.CreateGameObject("CustomStyle").AddComponent<WorldSpaceText>();
        customStyle.Color = Color.Red;
        customStyle.OutlineWidth = 3f;
        // Scale is part of a reference's style, as are colour, font size and outline width.
        customStyle.Transform.LocalScale = new Vector3(2f);
        var effect = Effect(0f, Step(TweenSequenceStep.Type.Move, 1f));
        effect.reference = effectStyle;

        var styled = Spawn(effect).textMesh!;
        // The first text is still playing, so this is a second one and the earlier style cannot
        // leak into it.
        var custom = _spawner.Spawn("x", effect, Vector3.Zero, Quaternion.Identity, customStyle);

        Assert.Equal((Color.Blue, 2f), (styled.Color, styled.FontSize));
        Assert.Equal((Color.Red, 3f, new Vector3(2f)), (custom.textMesh!.Color, custom.textMesh.OutlineWidth, custom.Transform.LocalScale));
    }

    [Theory]
    [InlineData(TweenSequenceStep.Type.TextMeshFaceColor)]
    [InlineData(TweenSequenceStep.Type.TextMeshGlowColor)]
    [InlineData(TweenSequenceStep.Type.TextMeshOutlineColor)]
    public void Every_colour_step_turns_the_face_to_its_end_colour_in_8_bit_channels(TweenSequenceStep.Type type)
    {
        var red = Step(type, 0.2f);
        red.endColor = new[] { 1f, 0f, 0f, 1f };
        var text = Spawn(Effect(0f, red)).textMesh!;
        // Remembered because even the outline step must leave the outline alone: the three types
        // tween the same face colour.
        var outline = text.OutlineColor;
        RunFor(0.1f);
        // Halfway through, red lies between the template's 0.2 and the end value 1, so the colour
        // is blended and not switched.
        Assert.True(text.Color.R > 0.2f && text.Color.R < 1f);
        RunFor(0.2f);

        Assert.Equal(Color.Red, text.Color);
        Assert.Equal(outline, text.OutlineColor);
        // The fourth channel is not a number and comes out as 0, like a value below the range.
        var odd = new TweenSequenceStep { endColor = new[] { 0.5f, 1.5f, -2f, float.NaN } };
        // 127.5 rounds to the even 128; out-of-range channels are clamped.
        Assert.Equal(Color.FromBytes(128, 255, 0, 0), odd.EndColor32);
    }

    [Fact]
    public void Move_scale_size_and_fade_steps_end_where_they_say_and_a_from_step_starts_at_its_end_and_comes_back()
    {
        var move = Step(TweenSequenceStep.Type.Move, 0.2f);
        move.endVector3 = new[] { 1f, 2f, 3f };
        var scale = Step(TweenSequenceStep.Type.Scale, 0.2f);
        scale.endVector3 = new[] { 2f, 2f, 2f };
        var size = Step(TweenSequenceStep.Type.TextMeshFontSize, 0.2f);
        size.endFloat = 1.5f;
        var fade = Step(TweenSequenceStep.Type.TextMeshFade, 0.2f);
        fade.endFloat = 0.25f;
        // Starts the fade at 0.3 s while the other three start at 0 and last 0.2 s. At 0.25 s they
        // are finished and alpha is still 1; the fade ends at 0.5 s, before the check at 0.55 s.
        fade.insertAt = 0.3f;
        var text = Spawn(Effect(0f, move, scale, size, fade));
        RunFor(0.25f);
        Assert.Equal(new Vector3(1f, 2f, 3f), text.Transform.Position);
        Assert.Equal(new Vector3(2f), text.Transform.LocalScale);
        Assert.Equal(1.5f, text.textMesh!.FontSize);
        Assert.Equal(1f, text.textMesh.Color.A);
        RunFor(0.3f);
        Assert.Equal(0.25f, text.textMesh.Color.A, 3);

        var rise = Step(TweenSequenceStep.Type.LocalMove, 0.2f);
        rise.endVector3 = new[] { 0f, 1f, 0f };
        // Relative, so the end is the start plus the vector: (0, 0, 5) + (0, 1, 0) = (0, 1, 5).
        rise.isRelative = true;
        var drop = Step(TweenSequenceStep.Type.Scale, 0.2f);
        drop.endVector3 = new[] { 3f, 3f, 3f };
        // Runs backwards: the scale begins at 3 and returns to the 1 the text had.
        drop.from = true;
        drop.delay = 0.1f;
        var second = Spawn(Effect(0f, rise, drop), new Vector3(0f, 0f, 5f));
        // Read before any frame: the from value applies on spawn and is held through the 0.1 s
        // delay. At 0.15 s the tween is under way, and at 0.45 s it is over.
        Assert.Equal(new Vector3(3f), second.Transform.LocalScale);
        RunFor(0.05f);
        Assert.Equal(new Vector3(3f), second.Transform.LocalScale);
        RunFor(0.1f);
        Assert.InRange(second.Transform.LocalScale.X, 1.01f, 2.99f);
        RunFor(0.3f);
        Assert.Equal(new Vector3(0f, 1f, 5f), second.Transform.Position);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
    }

    [Fact]
    public void A_step_that_needs_what_it_was_not_given_makes_no_tween()
    {
        var transform = _rig.World.CreateGameObject("Bare").Transform;
        var text = _rig.World.CreateGameObject("Label").AddComponent<WorldSpaceText>();

        // A fade needs a text and a move needs a transform; given only the other, Get returns an
        // inactive tween instead of throwing. So does a type outside the enum. The last line is
        // the counterexample with a matching target.
        Assert.False(Step(TweenSequenceStep.Type.TextMeshFade).Get(transform).IsActive);
        Assert.False(Step(TweenSequenceStep.Type.Move).Get(text).IsActive);
        Assert.False(Step((TweenSequenceStep.Type)55).Get(transform, text).IsActive);
        Assert.True(Step(TweenSequenceStep.Type.TextMeshFade).Get(text).IsActive);
    }

    /// <summary>One frame of the pull from (r, 0, 0) towards the origin with force f.</summary>
    [Theory]
    [InlineData(1f, 0.05f, 0f)] // within a tenth of the force: put on the point
    [InlineData(1f, 2f, 2f - (0.5f * 0.1f))] // |f| / r = 0.5 units a second for 0.1 s
    [InlineData(1f, 0.2f, 0.2f - (4f * 0.1f))] // at most 4 units a second, so it overshoots through the point
    [InlineData(-1f, 2f, 2f + (0.5f * 0.1f))] // a push goes away from the point
    [InlineData(0f, 2f, 2f)] // no force, no move
    public void The_pull_towards_a_screen_point_moves_at_the_force_over_the_distance(float force, float r, float expectedX)
    {
        var transform = _rig.World.CreateGameObject("Pulled").Transform;
        transform.Position = new Vector3(r, 0f, 0f);
        var move = new ScreenPointGravityMove(transform, Vector3.Zero, force);

        // The speed is the smaller of 4 and |force| / distance. At 0.2 away, 1 / 0.2 = 5 is cut to
        // 4, so the step of 0.4 ends at -0.2.
        move.Step(0.1f);

        Assert.Equal(expectedX, transform.Position.X, 4);
        Assert.Equal(0f, transform.Position.Y);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_push_or_no_force_from_the_point_itself_stays_put_rather_than_going_nowhere(float force)
    {
        var transform = _rig.World.CreateGameObject("OnThePoint").Transform;
        transform.Position = new Vector3(1f, 2f, 3f);
        // On the point itself the direction has no length, and normalising it would give NaN
        // coordinates. The snap in the pull case does not cover a force of zero or below, so these
        // two need their own check.
        var move = new ScreenPointGravityMove(transform, new Vector3(1f, 2f, 3f), force);

        move.Step(0.1f);

        Assert.Equal(new Vector3(1f, 2f, 3f), transform.Position);
    }

    [Fact]
    public void The_screen_point_is_as_far_from_the_camera_as_the_text_along_the_ray_through_the_viewport_point()
    {
        var transform = _rig.World.CreateGameObject("Text").Transform;
        transform.Position = new Vector3(0f, 0f, 10f);
        // The third coordinate is 0, yet the point ends up 10 away: the distance comes from the
        // text and not from the viewport point.
        var centre = new TweenSequenceStep { type = TweenSequenceStep.Type.ScreenPointGravity, gravityPoint = new[] { 0.5f, 0.5f, 0f } };
        var topRight = new TweenSequenceStep { type = TweenSequenceStep.Type.ScreenPointGravity, gravityPoint = new[] { 1f, 1f, 0f } };

        var ahead = ScreenPointGravityMove.PointFor(transform, centre);
        var corner = ScreenPointGravityMove.PointFor(transform, topRight);

        Assert.Equal(0f, Vector3.Distance(new Vector3(0f, 0f, 10f), ahead), 4);
        // The 10 is measured along the slanted ray, not as depth, so the corner lies on a sphere
        // around the camera and its Z is below 10.
        Assert.Equal(10f, corner.Length(), 3);
        Assert.True(corner.X > 0f && corner.Y > 0f && corner.X > corner.Y, $"the top right of a wide screen is up and further right: {corner}");
        // Projects the point back as a cross-check; screen Y grows upwards here, so the top right
        // corner is (1280, 720).
        Assert.True(ScreenProjection.Project(_camera, corner, 1280f, 720f, out var screen, out _));
        Assert.Equal(1280f, screen.X, 1);
        Assert.Equal(720f, screen.Y, 1);
    }

    [Fact]
    public void A_gravity_step_pulls_the_text_onto_the_point_over_its_duration()
    {
        var pull = new TweenSequenceStep { type = TweenSequenceStep.Type.ScreenPointGravity, duration = 3f, gravityForce = 2f, gravityPoint = new[] { 0.9f, 0.5f, 0f } };
        var text = Spawn(Effect(0f, pull), new Vector3(0f, 0f, 4f));
        // Taken before the first frame, while the text is at its spawn distance; once it moves,
        // the same call could give another point.
        var point = ScreenPointGravityMove.PointFor(text.Transform, pull);

        RunFor(1f);
        Assert.NotEqual(point, text.Transform.Position);
        RunFor(1.5f);

        // Exact equality holds because the last stretch is a snap: within a tenth of the force,
        // here 0.2 units, the text is put on the point. At 2.5 s the 3 s step is still running.
        Assert.Equal(point, text.Transform.Position);
    }

    [Fact]
    public void A_text_faces_away_from_the_camera_once_at_the_start_or_after_every_frame_as_its_effect_says()
    {
        // The 5 s scale steps only keep the three texts in play for the whole test; scaling has no
        // effect on where they face.
        var once = Effect(0f, Step(TweenSequenceStep.Type.Scale, 5f));
        once.billboardMode = BillboardMode.AlignOnStart;
        var always = Effect(0f, Step(TweenSequenceStep.Type.Scale, 5f));
        always.billboardMode = BillboardMode.AlignOnUpdate;
        var never = Effect(0f, Step(TweenSequenceStep.Type.Scale, 5f));
        _camera.Transform.Position = new Vector3(0f, 0f, 0f);
        var a = Spawn(once, new Vector3(3f, 0f, 3f));
        var b = Spawn(always, new Vector3(3f, 0f, 3f));
        var c = Spawn(never, new Vector3(3f, 0f, 3f));
        RunFor(Frame);
        // The text looks along the line from the camera to itself, (3, 0, 3) minus the origin, and
        // not back at the camera.
        Assert.Equal(Vector3.Normalize(new Vector3(1f, 0f, 1f)), a.Transform.Forward, new Vector3Comparer());
        Assert.Equal(Vector3.UnitZ, c.Transform.Forward, new Vector3Comparer());

        _camera.Transform.Position = new Vector3(3f, 0f, 0f);
        RunFor(Frame);

        // The camera has moved, but a text aligned at its start keeps its old direction; b now
        // sees the camera straight behind it and faces +Z.
        Assert.Equal(Vector3.Normalize(new Vector3(1f, 0f, 1f)), a.Transform.Forward, new Vector3Comparer());
        Assert.Equal(Vector3.UnitZ, b.Transform.Forward, new Vector3Comparer());
        // From here the line to the text is (3, 0, 3) - (6, 0, 3) = (-3, 0, 0), hence the -X
        // below.
        _camera.Transform.Position = new Vector3(6f, 0f, 3f);
        RunFor(Frame);
        Assert.Equal(-Vector3.UnitX, b.Transform.Forward, new Vector3Comparer());
    }

    [Fact]
    public void The_shipped_floating_text_effect_rises_fades_and_goes_back_to_the_pool()
    {
        // Reads the effect from the game's content, so editing that asset can break the bounds
        // below: more than half a unit risen and over half opaque at 0.5 s, finished by 1.5 s.
        var effect = GameConfigurationAssets.Create(GameConfigurationAssets.DefaultContentRoot).Load<SimpleTextMeshVfxConfig>("FloatingTextPop");
        var text = Spawn(effect, new Vector3(0f, 1f, 5f));

        RunFor(0.5f);
        Assert.True(text.Transform.Position.Y > 1.5f);
        Assert.True(text.textMesh!.Color.A > 0.5f);
        RunFor(1f);

        Assert.Equal((1, 0), (_spawner.IdleCount, _spawner.InUseCount));
        // The idle text keeps its last position, so the full rise can still be read after its
        // return.
        Assert.True(text.Transform.Position.Y > 2f);
    }

    /// <summary>
    /// Normalised directions carry rounding errors, so vectors less than a thousandth apart count
    /// as equal.
    /// </summary>
    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

        /// <summary>
        /// Constant, because two vectors that count as equal must share a hash code, and no hash of
        /// the coordinates could promise that with a tolerance.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
