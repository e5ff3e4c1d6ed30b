using Orvex.Engine;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex.Common.GUI;

/// <summary>
/// The stack of dialogs over the one modal window. Showing a dialog puts it on top and shows it at once; when the
/// window closes, the dialog on top leaves the stack and the one below, if any, is shown again.
/// </summary>
public class ModalService : IModalService
{
    [Inject] private ModalConfig modalConfig;
    [Inject] private DiContainer _diContainer;

    private ModalWindow? _modalWindow;
    private readonly List<ModalWindowParams> _modalWindowParams = new();

    /// <param name="contexts">The game's data; the dialogs reach it through their window.</param>
    public ModalService(Contexts contexts)
    {
    }

    public ModalWindow? Window => _modalWindow;

    /// <summary>The dialogs waiting and shown, the one shown last.</summary>
    public IReadOnlyList<ModalWindowParams> Stack => _modalWindowParams;

    [Inject]
    private void Init(ModalWindowEvents events, [Inject(Optional = true)] LocalizationService localization)
    {
        ModalWindowParams.UseLocalization(localization);
        events.Closed.Add(OnModalClosed);
    }

    /// <summary>Makes the window from the configured template under <paramref name="root"/>, injected and hidden.</summary>
    public void SetRoot(GameObject root)
    {
        GameObject window = _diContainer.InstantiateTemplate(modalConfig.windowTemplate, root.Transform);
        _modalWindow = window.GetComponent<ModalWindow>()
            ?? throw new InvalidOperationException($"The modal window template '{modalConfig.windowTemplate.Name}' has no ModalWindow.");
        _modalWindow.Close();
    }

    public void ShowModal(ModalWindowParams settings)
    {
        if (_modalWindow == null)
            throw new InvalidOperationException("ModalService has no window yet: a ModalWindowRoot makes it when it starts.");
        _modalWindowParams.Add(settings);
        _modalWindow.Open(settings);
    }

    public void ShowModal(string header, string content) =>
        ShowModal(new ModalWindowParams { Header = header, ContentBottom = content });

    public void CloseAllModals()
    {
        _modalWindowParams.Clear();
        _modalWindow?.Close();
    }

    public void CloseLastModal() => _modalWindow?.Close();

    /// <summary>Whether the dialog is on the stack (shown or waiting under another).</summary>
    public bool Contains(ModalWindowParams settings) => _modalWindowParams.Contains(settings);

    private void OnModalClosed()
    {
        if (_modalWindowParams.Count == 0)
            return;
        _modalWindowParams.RemoveAt(_modalWindowParams.Count - 1);
        if (_modalWindowParams.Count > 0)
            _modalWindow?.Open(_modalWindowParams[^1]);
    }
}

