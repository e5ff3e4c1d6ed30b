using System.Numerics;
using Orvex.Common.GUI;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Game.Tests.GuiServices;

public sealed class ModalWindowTests
{
    private readonly ModalFixture _modal = new();

    private ModalService Service => _modal.Service;

    [Fact]
    public void TheWindowStartsHiddenUnderItsRoot()
    {
        Assert.NotNull(_modal.Window);
        Assert.False(_modal.Window.IsShown);
        Assert.Equal("modal root", _modal.Window.Transform.Parent!.Name);
        Assert.Empty(Service.Stack);
    }

    [Fact]
    public void ClosingTheTopDialogShowsTheOneBelow()
    {
        Service.ShowModal(_modal.Dialog("A"));
        Service.ShowModal(_modal.Dialog("B"));
        Assert.Equal("B", _modal.ShownHeader);

        Service.CloseLastModal();
        Assert.Equal("A", _modal.ShownHeader);

        Service.CloseLastModal();
        Assert.Equal("(hidden)", _modal.ShownHeader);
        Assert.Empty(Service.Stack);
        Service.CloseLastModal(); // closing with nothing left stays hidden
        Assert.Equal("(hidden)", _modal.ShownHeader);
    }

    [Fact]
    public void APausingDialogUnderANonPausingOneKeepsTheGamePausedUntilItCloses()
    {
        Service.ShowModal(_modal.Dialog("A", pause: true));
        Service.ShowModal(_modal.Dialog("B", pause: false));
        Assert.True(_modal.IsPaused);

        Service.CloseLastModal();
        Assert.Equal(("A", true), (_modal.ShownHeader, _modal.IsPaused));

        Service.CloseLastModal();
        Assert.False(_modal.IsPaused);
    }

    public static TheoryData<bool[]> PauseStacks => new()
    {
        new[] { true },
        new[] { true, false },
        new[] { false, true, false },
        new[] { true, true, false },
    };

    [Theory]
    [MemberData(nameof(PauseStacks))]
    public void ClosingAllDialogsLiftsAPauseADialogSet(bool[] pauses)
    {
        foreach (bool pause in pauses)
            Service.ShowModal(_modal.Dialog("dialog", pause));

        Service.CloseAllModals();

        Assert.Equal(("(hidden)", false), (_modal.ShownHeader, _modal.IsPaused));
        Assert.Empty(Service.Stack);
    }

    [Fact]
    public void APauseSetOutsideTheDialogsStaysWhenNoDialogPaused()
    {
        _modal.Contexts.game.isPaused = true;
        Service.ShowModal(_modal.Dialog("info", pause: false));

        Service.CloseAllModals();

        Assert.True(_modal.IsPaused);
    }

    [Fact]
    public void APauseSetElsewhereAfterTheDialogsOwnPauseEndedIsLeftAlone()
    {
        Service.ShowModal(_modal.Dialog("A", pause: false));
        Service.ShowModal(_modal.Dialog("B", pause: true));
        Service.CloseLastModal();
        Assert.Equal(("A", false), (_modal.ShownHeader, _modal.IsPaused));

        _modal.Contexts.game.isPaused = true; // the pause menu
        Service.CloseLastModal();

        Assert.True(_modal.IsPaused);
    }

    [Fact]
    public void EachDialogsCallbackRunsOnceWhenThatDialogCloses()
    {
        var journal = new List<string>();
        Service.ShowModal(_modal.Dialog("A", onClosed: () => journal.Add($"a, showing {_modal.ShownHeader}")));
        Service.ShowModal(_modal.Dialog("B", onClosed: () => journal.Add($"b, showing {_modal.ShownHeader}")));

        Service.CloseLastModal();
        Service.CloseLastModal();
        Service.ShowModal(_modal.Dialog("C"));
        Service.CloseLastModal();

        Assert.Equal(new[] { "b, showing A", "a, showing (hidden)" }, journal);
    }

    [Fact]
    public void ClosingAllRunsOnlyTheTopCallback()
    {
        var journal = new List<string>();
        foreach (string name in new[] { "A", "B", "C" })
            Service.ShowModal(_modal.Dialog(name, onClosed: () => journal.Add(name)));

        Service.CloseAllModals();

        Assert.Equal(new[] { "C" }, journal);
    }

    [Fact]
    public void TappingTheBackgroundClosesTheDialogEvenWithoutACloseButton()
    {
        Service.ShowModal(_modal.Dialog("A", closeEnable: false));

        _modal.Window.bgButton.Press();

        Assert.Equal("(hidden)", _modal.ShownHeader);
    }

    public static TheoryData<int, int?, string[]> ButtonSprites => new()
    {
        // buttons, index with a custom sprite, expected sprites
        { 1, null, new[] { "blue" } },
        { 2, null, new[] { "blue", "green" } },
        { 3, null, new[] { "blue", "blue", "green" } },
        { 3, 0, new[] { "custom", "blue", "green" } },
        { 2, 1, new[] { "blue", "custom" } },
    };

    [Theory]
    [MemberData(nameof(ButtonSprites))]
    public void TheLastOfSeveralButtonsIsGreenAndTheOthersBlue(int count, int? custom, string[] expected)
    {
        Sprite customSprite = Sprite.Solid("custom");
        var buttons = new ButtonSetUp[count];
        for (int i = 0; i < count; i++)
            buttons[i] = new ButtonSetUp("b" + i, customSprite: i == custom ? customSprite : null);

        Service.ShowModal(_modal.Dialog("choose", buttons: buttons));

        string[] sprites = _modal.ShownButtons.Select(b => b.button.Image!.Sprite == _modal.Config.buttonBlue ? "blue"
            : b.button.Image.Sprite == _modal.Config.buttonGreen ? "green" : b.button.Image.Sprite!.Name).ToArray();
        Assert.Equal(expected, sprites);
    }

    [Fact]
    public void ButtonCopiesAreKeptAndEachRunsOnlyItsOwnActionThenCloses()
    {
        var journal = new List<string>();
        Service.ShowModal(_modal.Dialog("three", buttons: new[]
        {
            new ButtonSetUp("x", () => journal.Add("x")), new ButtonSetUp("y", () => journal.Add("y")), new ButtonSetUp("z", () => journal.Add("z")),
        }));
        Service.CloseLastModal();
        Service.ShowModal(_modal.Dialog("one", onClosed: () => journal.Add("closed"), buttons: new ButtonSetUp("stay", () => journal.Add("stay"), closeOnClick: false)));

        Assert.Equal(3, _modal.Window.Buttons.Count);
        Assert.Single(_modal.ShownButtons);
        _modal.ShownButton("stay").Press();
        Assert.Equal("one", _modal.ShownHeader);
        Service.ShowModal(_modal.Dialog("two", buttons: new[] { new ButtonSetUp("p", () => journal.Add("p")), new ButtonSetUp("q", () => journal.Add("q")) }));
        _modal.ShownButton("q").Press();

        Assert.Equal(new[] { "stay", "q" }, journal);
        Assert.Equal("one", _modal.ShownHeader);
    }

    [Fact]
    public void AButtonWithAPictureShowsItInsteadOfItsText()
    {
        Sprite coin = Sprite.Solid("coin");
        Service.ShowModal(_modal.Dialog("pay", buttons: new[] { new ButtonSetUp("buy", image: coin), new ButtonSetUp("later", textSize: 22) }));

        ModalWindow.ButtonInstance[] shown = _modal.ShownButtons.ToArray();
        Assert.Equal((true, false, coin), (shown[0].image.GameObject.ActiveSelf, shown[0].text.GameObject.ActiveSelf, shown[0].image.Sprite));
        Assert.Equal((false, true, 22f), (shown[1].image.GameObject.ActiveSelf, shown[1].text.GameObject.ActiveSelf, shown[1].text.FontSize));
    }

    [Fact]
    public void WithACloseButtonTheBackKeyClosesAndBackButtonsIgnoreIt()
    {
        bool pressed = false;
        Service.ShowModal(_modal.Dialog("A", closeEnable: true, buttons: new ButtonSetUp("no", () => pressed = true, isBackButton: true)));

        _modal.PressBackKey();

        Assert.Equal("(hidden)", _modal.ShownHeader);
        Assert.False(pressed);
    }

    [Fact]
    public void WithoutACloseButtonTheBackKeyPressesTheBackButton()
    {
        var journal = new List<string>();
        Service.ShowModal(_modal.Dialog("A", closeEnable: false, buttons: new[]
        {
            new ButtonSetUp("yes", () => journal.Add("yes")), new ButtonSetUp("no", () => journal.Add("no"), isBackButton: true),
        }));
        Assert.Equal((0f, false), (_modal.Window.closeButton.Alpha, _modal.Window.closeButton.BlocksRaycasts));

        _modal.PressBackKey();

        Assert.Equal(new[] { "no" }, journal);
        Assert.Equal("(hidden)", _modal.ShownHeader);
        _modal.PressBackKey(); // nothing left listening
        Assert.Equal(new[] { "no" }, journal);
    }

    [Fact]
    public void OnlyTheContentThatIsGivenIsShown()
    {
        var texture = new TextureHandle(7, 64, 64);
        Service.ShowModal(new ModalWindowParams { Header = "live", ContentBottom = "below", Image = Sprite.Solid("still") }
            .SetRenderTexture(texture, new Vector2(120, 90)).SetIcon(Sprite.Solid("icon")));
        ModalWindow window = _modal.Window;
        Assert.Equal((true, false, true, true), (_modal.IsShown(window.rawImage), _modal.IsShown(window.image), _modal.IsShown(window.icon.GameObject), _modal.IsShown(window.textBottom)));
        Assert.Equal((texture, new Vector2(120, 90)), (window.rawImage.GetComponent<RawImage>()!.Texture, RectTransform.Of(window.rawImage).SizeDelta));

        Service.ShowModal(new ModalWindowParams { Header = "side", ContentRight = "beside" }.SetImageLayoutHeight(150));

        Assert.Equal((true, true, false, false), (_modal.IsShown(window.imageLayout), _modal.IsShown(window.textRight), _modal.IsShown(window.rawImage), _modal.IsShown(window.image)));
        Assert.Equal((false, false), (_modal.IsShown(window.icon.GameObject), _modal.IsShown(window.textBottom)));
        Assert.Equal(150f, RectTransform.Of(window.imageLayout).Rect.Height);

        Service.ShowModal(_modal.Dialog("plain"));
        Assert.Equal((false, false), (_modal.IsShown(window.imageLayout), _modal.IsShown(window.buttonsPanel)));
    }

    [Fact]
    public void AHeaderAndContentDialogStartsAsANewDescription()
    {
        Service.ShowModal("Hi", "there");

        ModalWindowParams shown = Service.Stack.Single();
        Assert.Equal(("Hi", "there", false, false, TextAnchor.UpperLeft), (shown.Header, shown.ContentBottom, shown.Pause, shown.CloseEnable, shown.Position));
        Assert.Equal(new Vector2(200, 200), shown.RenderTextureSize);
        Assert.Equal(100, shown.ImageLayoutHeight);
    }

    [Fact]
    public void OpeningIsAnnounced()
    {
        int opened = 0;
        _modal.Window.Opened.Add(() => opened++);

        Service.ShowModal(_modal.Dialog("A"));
        Service.ShowModal(_modal.Dialog("B"));
        Service.CloseLastModal();

        Assert.Equal(3, opened);
    }
}
