/*
 * Builds one large UI world, then measures the time and allocation of single frames of it. Setup
 * creates the canvas, panels, list and tweens, placing the rects through Element, and ends by
 * calling RunFrame 120 times, so measuring starts on a warm world. RunFrame moves the pointer and
 * steps the world's loop by a fixed delta. World and frame counter are shared and not reset, so
 * each measured frame continues from the one before.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Layout;
using Orvex.Engine.Ui.Selectables;

namespace Orvex.Benchmarks;

/// <summary>
/// One frame of a busy screen: 500 UI elements (panels of buttons with labels, a scrolled list in a vertical
/// layout group, masks and canvas groups) laid out and hit-tested by a moving pointer, with 200 tweens running
/// (endless yoyo loops of positions, alphas, scales and colours). Target: no allocation once warm.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private const float Frame = 1f / 60f;

    private World world = null!;
    private UiSystem ui = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        // No log sinks and a fixed seed keep log output and varying random numbers out of the
        // measurement.
        world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>(), RandomSeed = 1 });
        ui = world.Ui();
        ui.Screen.Set(1280, 720);
        var canvas = Canvas.Create(world, "Canvas", referenceResolution: new Vector2(1280, 720), match: 0.5f);
        var sprite = Sprite.RoundedRect("button", 12);
        int elements = 0;
        var tweenTargets = new List<RectTransform>();

        // 20 panels of 4 buttons with a label each: 20 × (1 + 4 × 2) = 180 elements.
        for (int p = 0; p < 20; p++)
        {
            // Five columns 250 apart and four rows 160 apart, centred on the canvas: panel 7 is
            // column 2, row 1, so it sits at (0, -80).
            var panel = Element("Panel", canvas.Transform, new Vector2((p % 5) * 250 - 500, (p / 5) * 160 - 240), new Vector2(240, 150));
            panel.GameObject.AddComponent<Image>().Sprite = sprite;
            panel.GameObject.AddComponent<CanvasGroup>();
            var row = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
            row.Padding = Padding.All(5);
            row.Spacing = 4;
            elements++;
            for (int b = 0; b < 4; b++)
            {
                var button = Element("Button", panel.Transform, Vector2.Zero, new Vector2(50, 50));
                button.GameObject.AddComponent<Image>().Sprite = sprite;
                button.GameObject.AddComponent<Button>();
                var label = Element("Label", button.Transform, Vector2.Zero, new Vector2(50, 20));
                var text = label.GameObject.AddComponent<Text>();
                text.Value = "B" + b;
                text.FontSize = 14;
                text.Alignment = Engine.Ui.Typography.TextAlignment.Center;
                tweenTargets.Add(button);
                elements += 2;
            }
        }

        // A scroll view whose content stacks rows of an icon and a label until there are 500 elements.
        var view = Element("List", canvas.Transform, new Vector2(500, 0), new Vector2(250, 600));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        var content = Element("Content", view.Transform, Vector2.Zero, new Vector2(250, 0));
        // Anchored along the view's top edge; the height of 0 given above is only a start, as the
        // fitter below sets it from the rows.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        content.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 2;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        elements += 2;
        // Starts at 182 (180 from the panels, plus view and content) and adds 2 a pass: 159 rows,
        // "Row 182" to "Row 498", ending exactly on 500.
        while (elements < 500)
        {
            var item = Element("Row", content.Transform, Vector2.Zero, new Vector2(250, 40));
            item.GameObject.AddComponent<LayoutElement>().PreferredHeight = 40;
            item.GameObject.AddComponent<Image>().Sprite = sprite;
            var label = Element("Label", item.Transform, Vector2.Zero, new Vector2(200, 30));
            var text = label.GameObject.AddComponent<Text>();
            text.Value = "Row " + elements;
            text.FontSize = 16;
            tweenTargets.Add(label);
            elements += 2;
        }

        // 200 endless tweens on the elements.
        for (int i = 0; i < 200; i++)
        {
            // There are 239 targets (80 buttons, then 159 labels), so indices 0 to 199 do not
            // wrap: every button and the first 120 labels get one tween each.
            RectTransform target = tweenTargets[i % tweenTargets.Count];
            // Each kind gets 50 tweens. Scale durations run from 0.5 to 2.46, so those loops drift
            // out of step. The Graphic lookups rely on the Image or Text added to each target
            // above.
            Tween tween = (i % 4) switch
            {
                0 => target.Transform.TweenLocalScale(1.2f, 0.5f + i * 0.01f),
                1 => target.GameObject.GetComponent<Graphic>()!.TweenAlpha(0.3f, 0.7f),
                2 => target.GameObject.GetComponent<Graphic>()!.TweenColor(Color.Red, 0.9f),
                _ => target.Transform.TweenLocalRotation(new Vector3(0, 0, 10), 0.6f),
            };
            tween.SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }

        for (int i = 0; i < 120; i++) RunFrame(); // warm: pools, layouts and text caches settle
    }

    private RectTransform Element(string name, Engine.Scenes.Transform parent, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(world, name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    [Benchmark(Description = "frame: layout + hit-testing of 500 elements, 200 running tweens")]
    public void RunFrame()
    {
        frame++;
        // Sweeps x from 100 to 1099 at half the screen's height, then jumps back: frame 142 gives
        // 1094, frame 143 gives 101. The button is down for 20 of every 40 frames, so presses and
        // releases are exercised too.
        float x = 100 + (frame * 7) % 1000;
        ui.Pointers.SetMouse(new Vector2(x, 360), buttonDown: frame % 40 < 20);
        world.Loop.RunFrame(Frame, Frame);
    }
}
