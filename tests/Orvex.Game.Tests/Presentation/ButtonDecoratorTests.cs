/*
 * Drives button decorations and state-aware views through a UiRig, which xUnit builds anew for
 * each test case and Dispose releases. The tests add their components in the prepare callback,
 * step the rig where frames are needed to set things up or carry a request through, and then
 * compare the outcome. The last test counts entities in the meta context before, during and after
 * the life of a window.
 */
using Orvex.Common;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Game.Tests.GuiServices;

namespace Orvex.Game.Tests.Presentation;

/// <summary>What decorates a button: its pressed image and its link; and the listener entities of views, which go with them.</summary>
public sealed class ButtonDecoratorTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("https://example.org/orvex", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void A_link_button_opens_only_web_addresses(string url, bool opened)
    {
        // Taking the launcher's place in the services lets the test count openings without a
        // browser being started.
        var launcher = new RecordingUrlLauncher();
        _rig.World.Services.Set<IUrlLauncher>(launcher);
        var button = _rig.Button("Link", prepare: o => o.AddComponent<OpenUrlButton>().url = url);
        _rig.Step(2);

        button.ForceSubmit();
        _rig.Step();

        Assert.Equal(opened, launcher.Opened.Count == 1);
    }

    [Fact]
    public void A_button_shows_its_pressed_image_while_held()
    {
        var up = Sprite.Solid("up");
        var down = Sprite.Ellipse("down");
        var button = _rig.Button("Pressed", prepare: o =>
        {
            o.AddComponent<Image>().Sprite = up;
            var image = o.AddComponent<ButtonImage>();
            image.defaultImage = up;
            image.pressedImage = down;
        });

        // The handlers are called directly and no frame is stepped in between, so the swap has to
        // happen within each call.
        button.OnPointerDown(null!);
        Assert.Same(down, button.GetComponent<Image>()!.Sprite);
        button.OnPointerUp(null!);
        Assert.Same(up, button.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void The_listener_entities_of_views_go_when_the_views_go()
    {
        var meta = _rig.Contexts.meta;
        // Counted before the window is made, so entities that the rig already holds do not enter
        // the sums below.
        var before = meta.count;
        var window = _rig.Window("Stateful", o =>
        {
            o.AddComponent<GameStateWindow>().states.Add(GameState.MainMenu);
            o.AddComponent<GameOverWindow>();
            o.AddComponent<GameResultWindow>();
            o.AddComponent<EndGameScreenWidget>();
            o.AddComponent<CanvasGroup>();
            o.AddComponent<GameStateCanvasGroup>();
            o.AddComponent<TopBarVisibilityController>();
        });
        _rig.Step(3);
        // The number is tied to the components added above: adding or removing a view that listens
        // for game state changes it.
        Assert.Equal(before + 6, meta.count);

        Orvex.Engine.Scenes.EngineObject.Destroy(window.GameObject);
        _rig.Step();

        Assert.Equal(before, meta.count);
    }
}
