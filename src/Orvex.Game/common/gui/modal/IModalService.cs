namespace Orvex.Common.GUI;

/// <summary>Dialogs shown one at a time, newest on top; closing the top one shows the one below again.</summary>
public interface IModalService
{
    void ShowModal(ModalWindowParams settings);

    void ShowModal(string header, string content);

    void CloseAllModals();

    void CloseLastModal();
}

public interface IModalWindow
{
    void Open(ModalWindowParams settings);

    void Close();
}
