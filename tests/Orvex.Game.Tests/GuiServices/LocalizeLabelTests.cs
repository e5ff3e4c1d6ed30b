using Orvex.Common;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Typography;
using static Orvex.Common.LocalizationService;

namespace Orvex.Game.Tests.GuiServices;

public sealed class LocalizeLabelTests : IDisposable
{
    private readonly LocalizationFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private (LocalizeLabel Label, Text Text) UiLabel(string authored, string code = "", bool inject = true,
        TextAlignment alignment = TextAlignment.Left)
    {
        GameObject obj = _fixture.World.CreateGameObject("label");
        var text = obj.AddComponent<Text>();
        text.Value = authored;
        text.Alignment = alignment;
        var label = obj.AddComponent<LocalizeLabel>();
        label.LocalizeCode = code;
        if (inject)
            _fixture.Container.InjectGameObject(obj);
        _fixture.Host.Step();
        return (label, text);
    }

    [Theory]
    [InlineData("\"Level \" + level", "Level LEVEL")]
    [InlineData("level+\" / \"+hello", "LEVEL / hello-en_US")]
    [InlineData("missing", "[no code]missing")]
    public void ShowsTheExpressionWhenItStarts(string expression, string expected)
    {
        (_, Text text) = UiLabel("authored", expression);

        Assert.Equal(expected, text.Value);
    }

    [Fact]
    public void ALabelAuthoredWithACodeAsItsTextLocalizesItselfAndFollowsLanguageChanges()
    {
        (LocalizeLabel label, Text text) = UiLabel("hello");
        Assert.Equal("hello-en_US", text.Value);

        _fixture.Service.CurrentLanguage = Language.KO;

        Assert.Equal("hello-KO", text.Value);
        Assert.Equal("hello", label.LocalizeCode);
    }

    [Fact]
    public void ACodeWithoutTextInTheLanguageKeepsWhatTheLabelShowed()
    {
        (LocalizeLabel label, Text text) = UiLabel("hello");
        _fixture.Service.CurrentLanguage = Language.TR;

        label.SetLocalizedText("onlyEnglish");

        Assert.Equal("hello-TR", text.Value);
    }

    [Theory]
    [InlineData(TextAlignment.Left, TextAlignment.Right)]
    [InlineData(TextAlignment.TopLeft, TextAlignment.TopRight)]
    [InlineData(TextAlignment.CaplineLeft, TextAlignment.CaplineRight)]
    [InlineData(TextAlignment.Center, TextAlignment.Center)]
    public void ArabicMirrorsALeftAlignmentAndEnglishRestoresIt(TextAlignment authored, TextAlignment arabic)
    {
        (_, Text text) = UiLabel("level", alignment: authored);

        _fixture.Service.CurrentLanguage = Language.AR;
        Assert.Equal(("المستوى", arabic, true), (text.Value, text.Alignment, text.RightToLeft));

        _fixture.Service.CurrentLanguage = Language.en_US;
        Assert.Equal(("LEVEL", authored, false), (text.Value, text.Alignment, text.RightToLeft));
    }

    [Fact]
    public void ALabelThatWasNotInjectedNeitherLocalizesNorListens()
    {
        (LocalizeLabel label, Text text) = UiLabel("hello", inject: false);

        label.SetLocalizedText("level");

        Assert.Equal("hello", text.Value);
        Assert.Equal(1, _fixture.Service.OnLanguageChange.ListenersCount);
        Assert.DoesNotContain(_fixture.Log.Lines, l => l.Contains("Exception"));
    }

    [Fact]
    public void AWorldLabelOnTheSameObjectGetsTheTextAndTheAlignment()
    {
        GameObject obj = _fixture.World.CreateGameObject("label");
        var uiText = obj.AddComponent<Text>();
        uiText.Value = "ui";
        var worldText = obj.AddComponent<WorldSpaceText>();
        worldText.Alignment = TextAlignment.Left;
        obj.AddComponent<LocalizeLabel>().LocalizeCode = "level";
        _fixture.Container.InjectGameObject(obj);
        _fixture.Host.Step();

        _fixture.Service.CurrentLanguage = Language.AR;

        Assert.Equal(("المستوى", TextAlignment.Right, true), (worldText.Value, worldText.Alignment, worldText.RightToLeft));
        Assert.Equal(("ui", TextAlignment.TopLeft, false), (uiText.Value, uiText.Alignment, uiText.RightToLeft));
    }

    [Fact]
    public void DestroyingOrRestartingStopsListening()
    {
        (LocalizeLabel first, _) = UiLabel("hello");
        (LocalizeLabel second, _) = UiLabel("hello");
        Assert.Equal(3, _fixture.Service.OnLanguageChange.ListenersCount);

        EngineObject.Destroy(first.GameObject);
        _fixture.Host.Step();
        second.OnGameRestart();

        Assert.Equal(1, _fixture.Service.OnLanguageChange.ListenersCount);
        _fixture.Service.CurrentLanguage = Language.DE;
    }
}
