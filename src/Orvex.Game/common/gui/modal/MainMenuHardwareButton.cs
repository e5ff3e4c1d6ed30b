using Orvex.Engine.Injection;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common.GUI;

/// <summary>
/// The back key of the main menu asks whether to quit: "NO" (also the back key) keeps playing, "YES" quits.
/// While its dialog is up, further presses go to the dialog and open no second one.
/// </summary>
public class MainMenuHardwareButton : HardwareButton
{
    public const string QuitHeader = "QUIT?";
    public const string QuitContent = "DO YOU WANT TO QUIT GAME?";

    [Inject] private ModalService _modalService;
    [Inject(Optional = true)] private LocalizationService? _localization;

    [OwnedState]
    private ModalWindowParams? _quitDialog;

    private bool QuitDialogIsUp => _quitDialog != null && _modalService != null && _modalService.Contains(_quitDialog);

    protected override void LateUpdate()
    {
        if (QuitDialogIsUp)
            return; // the press is left to the dialog's own back button
        base.LateUpdate();
    }

    public override void Clicked()
    {
        if (_modalService == null || QuitDialogIsUp)
            return;
        _quitDialog = new ModalWindowParams
        {
            Header = Text(CommonLocalizationKeys.confirmExitHeader, QuitHeader),
            ContentBottom = Text(CommonLocalizationKeys.confirmExitContent, QuitContent),
            Buttons = new[]
            {
                new ButtonSetUp(Text(CommonLocalizationKeys.no, "NO"), closeOnClick: true, interactable: true, textSize: 15, isBackButton: true),
                new ButtonSetUp(Text(CommonLocalizationKeys.yes, "YES"), World.Application.RequestQuit, closeOnClick: true, interactable: true, textSize: 15),
            },
        };
        _modalService.ShowModal(_quitDialog);
    }

    private string Text(string code, string english) => _localization?.GetLocalizedText(code, english) ?? english;
}
