/*
 * Checks what EngineObject.Instantiate copies, what it shares and what it starts afresh. The tests
 * follow one pattern: set up an object, give it state such as listeners, a layout or playback,
 * copy it, then change one side and check that the other did not follow. References to assets must
 * stay the same instances, while references into the copied hierarchy must point at the copy's own
 * parts. UiFixture supplies the world and canvas for the interface tests, and AnimationFixture the
 * running figure for the animation test.
 */
using System.Numerics;
using Orvex.Engine.Animation;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tests.Animation;
using Orvex.Engine.Tests.Ui;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Selectables;

namespace Orvex.Engine.Tests.Scenes;

/// <summary>Copies of an object own their run-time state (listeners, caches, playback) and share their assets.</summary>
public class CloneStateTests
{
    [Fact]
    public void EachCopyOfATemplatesButtonHasItsOwnClickListeners()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var template = ui.World.CreateTemplate("Button");
        template.AddComponent<RectTransform>();
        template.AddComponent<Image>();
        var templateButton = template.AddComponent<Button>();
        int templateClicks = 0;
        // Added before copying, so a copy that shared or inherited the listener list would raise
        // templateClicks when pressed.
        templateButton.OnClick.AddListener(() => templateClicks++);

        var first = EngineObject.Instantiate(templateButton, canvas.Transform);
        var second = EngineObject.Instantiate(templateButton, canvas.Transform);
        int firstClicks = 0, secondClicks = 0;
        first.OnClick.AddListener(() => firstClicks++);
        second.OnClick.AddListener(() => secondClicks++);
        // If the two copies shared one list, this would also silence the first button, and
        // firstClicks would stay 0.
        second.OnClick.RemoveAllListeners();
        first.Press();
        second.Press();

        Assert.Equal((1, 0, 0), (firstClicks, secondClicks, templateClicks));
        Assert.Equal(1, templateButton.OnClick.ListenerCount); // the template keeps its own; its copies start with none
    }

    [Fact]
    public void CopiesOfTogglesAndSlidersTellOnlyTheirOwnListeners()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var toggle = ui.Image("Toggle", canvas).GameObject.AddComponent<Toggle>();
        var slider = ui.Image("Slider", canvas).GameObject.AddComponent<Slider>();
        var heard = new List<string>();
        toggle.OnValueChanged.AddListener(on => heard.Add($"toggle {on}"));
        slider.OnValueChanged.AddListener(value => heard.Add($"slider {value}"));

        var toggleCopy = EngineObject.Instantiate(toggle, canvas.Transform);
        var sliderCopy = EngineObject.Instantiate(slider, canvas.Transform);
        toggleCopy.OnValueChanged.AddListener(on => heard.Add($"toggle copy {on}"));
        sliderCopy.OnValueChanged.AddListener(value => heard.Add($"slider copy {value}"));
        // The originals are still listening here. If a copy shared its event with them, extra
        // entries would appear in the list, which is compared in full and in order.
        toggleCopy.IsOn = true;
        sliderCopy.Value = 0.5f;
        toggle.IsOn = true;

        Assert.Equal(new[] { "toggle copy True", "slider copy 0.5", "toggle True" }, heard);
    }

    [Fact]
    public void ACopiedScrollViewScrollsItsOwnContentAndTellsItsOwnListeners()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var view = ui.Element("View", canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 200));
        // The content is much taller than the 200 unit view, so there is room to scroll. Anchor
        // and pivot both sit at the top edge, so scrolling down shows as a positive
        // AnchoredPosition.Y.
        var content = ui.Element("Content", view, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1000), pivot: new Vector2(0.5f, 1));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.MovementType = ScrollMovement.Clamped;
        int originalHeard = 0;
        scroll.OnValueChanged.AddListener(_ => originalHeard++);
        // A frame runs before the copy is made, so the original has been through a layout and
        // update pass and has run-time state that could leak.
        ui.Frame();

        var copy = EngineObject.Instantiate(scroll, canvas.Transform);
        int copyHeard = 0;
        copy.OnValueChanged.AddListener(_ => copyHeard++);
        ui.Frame();
        copy.Velocity = new Vector2(0, 1000); // a fling: the copy glides down its content
        ui.Host.RunFrames(3);

        // Content was assigned to the original's child. Copying has to redirect that reference to
        // the matching child of the copy, or a fling on the copy would move the original's
        // content.
        Assert.Same(copy.Transform.Find("Content")!.GetComponent<RectTransform>(), copy.Content); // the content inside the copy is the copy's
        Assert.True(copy.Content!.AnchoredPosition.Y > 0, "the copy's content moved");
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
        Assert.True(copyHeard > 0, "the copy hears its own scrolling");
        Assert.Equal(0, originalHeard);
    }

    [Fact]
    public void ACopiedTextLaysOutAndMeasuresItsOwnValue()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var text = ui.Element("Label", canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(400, 100)).GameObject.AddComponent<Text>();
        text.Value = "Hi";
        // Asking for the layout and size before copying gives the original results it may cache; a
        // copy that reused them would still report "Hi".
        Assert.Equal("Hi", text.GetLayout(ui.Ui).Text);
        Vector2 originalSize = text.GetPreferredSize(ui.Ui);

        var copy = EngineObject.Instantiate(text, canvas.Transform);
        copy.Value = "A longer label";
        var copyLayout = copy.GetLayout(ui.Ui);
        Vector2 copySize = copy.GetPreferredSize(ui.Ui);

        Assert.Equal("A longer label", copyLayout.Text);
        // The original is measured again after the copy has been laid out, which shows that the
        // copy's work did not overwrite the original's result.
        Assert.Equal("Hi", text.GetLayout(ui.Ui).Text);
        Assert.NotSame(text.GetLayout(ui.Ui), copyLayout);
        Assert.True(copySize.X > originalSize.X);
        Assert.Equal(originalSize, text.GetPreferredSize(ui.Ui));
    }

    [Fact]
    public void ACopiedFigurePosesItsOwnPartsFromItsOwnPlayback()
    {
        // State A plays Rest and moves to B, which plays Wave, once Go is true. The clips hold 1
        // and 2, so the arm's x position tells which state is posing it.
        var f = AnimationFixture.Play("Test", AnimationFixture.HoldClip("Rest", 1f), AnimationFixture.HoldClip("Wave", 2f), """
            { "type": "AnimatorController", "name": "Test", "parameters": [ { "name": "Go", "type": "Bool" } ],
              "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": "Rest", "transitions": [ { "to": "B", "conditions": [ { "parameter": "Go", "mode": "If" } ] } ] },
                { "name": "B", "clip": "Wave" } ] } ] }
            """);
        f.Step();

        // The copy is made after a step, while the original is already playing. Go is then set on
        // the copy alone, so only the copy may leave state A.
        var copy = EngineObject.Instantiate(f.Animator);
        copy.SetBool("Go", true);
        f.Step(2);

        // The controller is an asset and stays shared; the parameter values and the current state
        // belong to each Animator.
        Assert.Same(f.Animator.Controller, copy.Controller);
        Assert.Equal("A", f.CurrentState);
        Assert.Equal(1f, f.Arm.LocalPosition.X);
        Assert.Equal("B", AnimationFixture.NameOf(copy.GetCurrentStateInfo(0)));
        // The arm is looked up below the copy: it must be bound to the copy's own transforms, or
        // the two animators would pose the same arm.
        Assert.Equal(2f, copy.Transform.Find("Body/Arm")!.LocalPosition.X);
    }

    [Fact]
    public void CopiesShareAssetsAndPointAtTheirOwnPartsOfTheHierarchy()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var sprite = Sprite.RoundedRect("face", 8);
        var material = new UiMaterial("ui/flat");
        var mesh = MeshPrimitives.Box(Vector3.One);
        var root = ui.Element("Button", canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(100, 40));
        var face = ui.Image("Face", root);
        face.Sprite = sprite;
        face.Material = material;
        var button = root.GameObject.AddComponent<Button>();
        // This reference points inside the hierarchy being copied, unlike the sprite, material and
        // mesh, which lie outside it. That difference decides whether the copy gets a new target
        // or the same instance.
        button.TargetGraphic = face;
        root.GameObject.AddComponent<MeshFilter>().Mesh = mesh;

        var copy = EngineObject.Instantiate(button, canvas.Transform);
        var copyFace = copy.Transform.Find("Face")!.GetComponent<Image>()!;

        Assert.Same(copyFace, copy.TargetGraphic);
        Assert.NotSame(face, copyFace);
        Assert.Same(sprite, copyFace.Sprite);
        Assert.Same(material, copyFace.Material);
        Assert.Same(mesh, copy.GetComponent<MeshFilter>()!.Mesh);
    }
}
