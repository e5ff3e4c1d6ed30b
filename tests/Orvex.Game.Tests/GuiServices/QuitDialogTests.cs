using Orvex.Common;
using Orvex.Common.GUI;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Common;
using static Orvex.Common.LocalizationService;

namespace Orvex.Game.Tests.GuiServices;

public sealed class QuitDialogTests : IDisposable
{
    private readonly LocalizationFixture _localization = new(LocalizationFixture.ShippedTable());
    private readonly ModalFixture _modal;
    private readonly MainMenuHardwareButton _mainMenu;

    public QuitDialogTests()
    {
        _modal = new ModalFixture(_localization.Service);
        GameObject menu = _modal.World.CreateGameObject("main menu");
        menu.SetActive(false);
        _mainMenu = menu.AddComponent<MainMenuHardwareButton>();
        _modal.Container.InjectGameObject(menu);
        menu.SetActive(true);
        _modal.Host.Step();
    }

    public void Dispose() => _localization.Dispose();

    [Fact]
    public void TheBackKeyInTheMainMenuAsksWhetherToQuit()
    {
        _modal.PressBackKey();

        ModalWindowParams dialog = Assert.Single(_modal.Service.Stack);
        Assert.Equal(("QUIT?", "DO YOU WANT TO QUIT GAME?", false, false), (dialog.Header, dialog.ContentBottom, dialog.Pause, dialog.CloseEnable));
        Assert.Equal("QUIT?", _modal.ShownHeader);
        Assert.Equal(new (string, bool, Orvex.Engine.Ui.Sprite?)[] { ("NO", true, _modal.Config.buttonBlue), ("YES", false, _modal.Config.buttonGreen) },
            _modal.ShownButtons.Select(b => (b.text.Value, b.backButton.Enabled, b.button.Image!.Sprite)));
    }

    [Fact]
    public void TheBackKeyOpensAtMostOneQuitDialogAndThenAnswersNo()
    {
        _modal.PressBackKey();
        _mainMenu.Clicked();
        Assert.Single(_modal.Service.Stack);

        _modal.PressBackKey();

        Assert.Empty(_modal.Service.Stack);
        Assert.Equal("(hidden)", _modal.ShownHeader);
        Assert.False(_modal.World.Application.QuitRequested);

        _modal.PressBackKey();
        Assert.Single(_modal.Service.Stack); // asked again after the answer
    }

    [Fact]
    public void YesQuitsTheGame()
    {
        _modal.PressBackKey();

        _modal.ShownButton("YES").Press();

        Assert.True(_modal.World.Application.QuitRequested);
        Assert.Empty(_modal.Service.Stack);
    }

    [Fact]
    public void TheQuitDialogKeepsItsFixedWordsInEveryLanguage()
    {
        _localization.Service.CurrentLanguage = Language.DE;

        _modal.PressBackKey();

        Assert.Equal("QUIT?", _modal.ShownHeader);
        Assert.Equal("DO YOU WANT TO QUIT GAME?", Assert.Single(_modal.Service.Stack).ContentBottom);
        Assert.Equal(new[] { "NO", "YES" }, _modal.ShownButtons.Select(b => b.text.Value));
    }
}

[Collection(SingletonCollection.Name)]
public sealed class ModalDefaultsTests : IDisposable
{
    private readonly LocalizationFixture _localization = new(LocalizationFixture.ShippedTable());

    public void Dispose() => _localization.Dispose();

    [Fact]
    public void TheDefaultDialogIsANewLocalizedAttentionEveryTime()
    {
        _ = new ModalFixture(_localization.Service).Service;
        _localization.Service.CurrentLanguage = Language.PL;

        ModalWindowParams first = ModalWindowParams.Default;
        first.SetHeader("changed").SetOnClose(() => { });
        ModalWindowParams second = ModalWindowParams.Default;

        Assert.NotSame(first, second);
        Assert.Equal(("UWAGA", TextAnchor.MiddleCenter, true, true, false, null), (second.Header, second.Position, second.Pause, second.CloseEnable, second.TopMenuEnabled, second.OnClosed));
        Assert.Equal(Orvex.Engine.Ui.Typography.TextAlignment.Center, second.TextAlign);
        Assert.Equal("OK", ButtonSetUp.Default.Text);
        Assert.Equal((true, true, 15f, false), (ButtonSetUp.Default.CloseOnClick, ButtonSetUp.Default.Interactable, ButtonSetUp.Default.TextSize, ButtonSetUp.Default.IsBackButton));
    }
}
