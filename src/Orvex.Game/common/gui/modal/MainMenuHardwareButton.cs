using Orvex.Engine.Injection;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common.GUI;

/// <summary>
/// The back key of the main menu asks whether to quit, in fixed English words: "NO" (also the back key) keeps
/// playing, "YES" quits.
/// While its dialog is up, further presses go to the dialog and open no second one.
/// </summary>
public class MainMenuHardwareButton : HardwareButton
{
    public const string QuitHeader = "QUIT?";
    public const string QuitContent = "DO YOU WANT TO QUIT GAME?";
    public const string NoText = "NO";
    public const string YesText = "YES";

    [Inject] private ModalService _modalService;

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
            Header = QuitHeader,
            ContentBottom = QuitContent,
            Buttons = new[]
            {
                new ButtonSetUp(NoText, closeOnClick: true, interactable: true, textSize: 15, isBackButton: true),
                new ButtonSetUp(YesText, World.Application.RequestQuit, closeOnClick: true, interactable: true, textSize: 15),
            },
        };
        _modalService.ShowModal(_quitDialog);
    }
}
