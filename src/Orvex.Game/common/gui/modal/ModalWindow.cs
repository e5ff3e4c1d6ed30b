/*
 * Fills one reused set of scene objects from whichever ModalWindowParams it was last given. Awake
 * caches the components, Open fills in the parts and shows the canvas group, and Close hides it
 * and raises the shared Closed event. The window keeps no stack: ModalService listens to Closed,
 * drops its top entry and calls Open for the one below while Close is still running. Code in Close
 * after that event must therefore expect the fields to describe another dialog. Awake must have
 * run before Open or Close.
 */
#nullable disable // fields are wired by the scene builder and in Awake before first use
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Layout;
using Orvex.Engine.Ui.Selectables;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common.GUI;

/// <summary>
/// The one dialog window: a header with an optional icon, a text, an optional picture row with a text beside it,
/// a row of buttons and an optional close button, over a background that closes the dialog when tapped. A dialog
/// may pause the game while it is shown. Button copies are made as needed and kept for later dialogs.
/// </summary>
public class ModalWindow : Behaviour, IModalWindow
{
    [Inject] private Contexts _contexts;
    [Inject] private ModalConfig _modalConfig;
    [Inject] private DiContainer _diContainer;
    [Inject] private ModalWindowEvents _events;

    internal CanvasGroup closeButton;
    internal Image icon;
    internal Text headerText;
    internal GameObject imageLayout;
    internal GameObject image;
    internal GameObject rawImage;
    internal GameObject textRight;
    internal GameObject textBottom;
    internal GameObject buttonsPanel;
    internal GameObject buttonTemplate;
    internal Button bgButton;

    private CanvasGroup _canvasGroup;
    private Transform _buttonsPanelTransform;
    private Text _textRight;
    private Text _textBottom;
    private HorizontalLayoutGroup _imageLayout;
    private Image _image;
    private RawImage _rawImage;
    private HardwareButton _closeHardwareButton;
    private RectTransform _sizeFitter;

    /// <summary>
    /// Grows to the largest button count asked for so far and never shrinks; entry i serves the
    /// dialog's button i.
    /// </summary>
    [OwnedState]
    private readonly List<ButtonInstance> _buttons = new();
    private bool _pauseOnOpen;
    /// <summary>
    /// Remembers a pause across dialogs that do not pause. If A pauses and B without Pause opens
    /// over it, _pauseOnOpen turns false but this stays true, so Close can still lift the pause.
    /// </summary>
    private bool _pausedByDialog;
    [OwnedState]
    private Action _onClosed;
    [OwnedState]
    private BetterEvent _opened;

    /// <summary>Raised each time a dialog is shown in this window.</summary>
    public BetterEvent Opened => _opened ??= new BetterEvent(10);

    /// <summary>Raised whenever a modal window of this world closes; shared by all of them.</summary>
    public BetterEvent Closed => _events.Closed;

    /// <summary>
    /// Also false before Awake, when there is no canvas group. Close reads it after the Closed
    /// listeners to learn whether one of them opened another dialog.
    /// </summary>
    public bool IsShown => _canvasGroup != null && _canvasGroup.Alpha > 0f;

    internal IReadOnlyList<ButtonInstance> Buttons => _buttons;

    protected override void Awake()
    {
        _canvasGroup = GetComponent<CanvasGroup>();
        _buttonsPanelTransform = buttonsPanel.Transform;
        _textRight = textRight.GetComponent<Text>();
        _textBottom = textBottom.GetComponent<Text>();
        _imageLayout = imageLayout.GetComponent<HorizontalLayoutGroup>();
        _image = image.GetComponent<Image>();
        _rawImage = rawImage.GetComponent<RawImage>();
        _closeHardwareButton = closeButton.GetComponent<HardwareButton>();
        // Found by position, so the panel must stay the second child of the window's root.
        _sizeFitter = RectTransform.Of(Transform.GetChild(1).GameObject);

        closeButton.GetComponent<Button>()?.OnClick.AddListener(Close);
        if (_closeHardwareButton != null)
            _closeHardwareButton.Enabled = false;
        bgButton?.OnClick.AddListener(OnBGClick);
    }

    /// <summary>
    /// Runs whatever CloseEnable says, so a dialog without a close button can still be dismissed by
    /// a tap on the background.
    /// </summary>
    private void OnBGClick() => Close();

    /// <summary>
    /// Nothing is reset beforehand, so each optional part is either filled and shown or hidden
    /// here; a part left out would still show the previous dialog's content.
    /// </summary>
    public void Open(ModalWindowParams settings)
    {
        headerText.Value = settings.Header ?? "";

        if (settings.Icon == null)
        {
            icon.GameObject.SetActive(false);
        }
        else
        {
            icon.Sprite = settings.Icon;
            icon.GameObject.SetActive(true);
        }

        if (!string.IsNullOrEmpty(settings.ContentBottom))
        {
            _textBottom.Value = settings.ContentBottom;
            textBottom.SetActive(false);
            textBottom.SetActive(true);
        }
        else
        {
            textBottom.SetActive(false);
        }

        ShowPictureRow(settings);
        SetButtons(settings.Buttons, settings.CloseEnable);
        _onClosed = settings.OnClosed;

        _pauseOnOpen = settings.Pause;
        if (settings.Pause)
        {
            _contexts.game.isPaused = true;
            _pausedByDialog = true;
        }

        _canvasGroup.SetActive(true);
        _opened?.Invoke();
        World.Ui().RebuildLayout(_sizeFitter);
    }

    /// <summary>
    /// Needs a side text or a picture to show the row. A valid live texture wins over a sprite;
    /// with text alone, both picture objects are hidden.
    /// </summary>
    private void ShowPictureRow(ModalWindowParams settings)
    {
        bool hasTexture = settings.RenderTexture.IsValid;
        if (string.IsNullOrEmpty(settings.ContentRight) && settings.Image == null && !hasTexture)
        {
            imageLayout.SetActive(false);
            return;
        }
        imageLayout.SetActive(false);
        imageLayout.SetActive(true);
        RectTransform.Of(imageLayout).SizeDelta = new Vector2(0, settings.ImageLayoutHeight);

        if (string.IsNullOrEmpty(settings.ContentRight))
        {
            textRight.SetActive(false);
        }
        else
        {
            _textRight.Value = settings.ContentRight;
            textRight.SetActive(true);
        }

        if (hasTexture)
        {
            _rawImage.Texture = settings.RenderTexture;
            RectTransform.Of(rawImage).SizeDelta = settings.RenderTextureSize;
            rawImage.SetActive(true);
            image.SetActive(false);
        }
        else if (settings.Image != null)
        {
            _image.Sprite = settings.Image;
            image.SetActive(true);
            rawImage.SetActive(false);
        }
        else
        {
            image.SetActive(false);
            rawImage.SetActive(false);
        }
    }

    private void SetButtons(ButtonSetUp[] buttons, bool closeEnable)
    {
        if (buttons == null || buttons.Length == 0)
        {
            buttonsPanel.SetActive(false);
        }
        else
        {
            buttonsPanel.SetActive(true);
            Reserve(buttons.Length);
            for (int i = 0; i < buttons.Length; i++)
                SetUp(_buttons[i], buttons[i], i, buttons.Length, closeEnable);
        }

        closeButton.SetActive(closeEnable);
        if (_closeHardwareButton != null)
            _closeHardwareButton.Enabled = closeEnable;
    }

    /// <summary>
    /// Makes only the missing copies and shows the first ones up to the count. With 3 copies and a
    /// dialog of 2 buttons, none is made and the third is hidden.
    /// </summary>
    private void Reserve(int count)
    {
        while (_buttons.Count < count)
            _buttons.Add(MakeButton());
        for (int i = 0; i < _buttons.Count; i++)
            _buttons[i].gameObject.SetActive(i < count);
    }

    /// <summary>
    /// The child name "Image" must match the button template; without that child the image is null,
    /// which SetUp tolerates. The Image on the copy itself is the button's face, a different
    /// component.
    /// </summary>
    private ButtonInstance MakeButton()
    {
        GameObject copy = _diContainer.InstantiateTemplate(buttonTemplate, _buttonsPanelTransform);
        return new ButtonInstance(
            copy.GetComponent<Button>(),
            copy.GetComponent<HardwareButton>(),
            copy,
            copy.Transform.Find("Image")?.GameObject.GetComponent<Image>(),
            copy.GetComponentInChildren<Text>(includeInactive: true));
    }

    private void SetUp(ButtonInstance instance, ButtonSetUp setUp, int index, int count, bool closeEnable)
    {
        Button button = instance.button;
        // Copies are reused, so the previous dialog's actions must go first or they would run on
        // this dialog's taps.
        button.OnClick.RemoveAllListeners();
        button.Interactable = setUp.Interactable;
        // A custom sprite wins. Otherwise the last button is green unless it is the only one: 1
        // button gives blue, 3 give blue, blue, green.
        if (button.Image != null)
            button.Image.Sprite = setUp.CustomSprite ?? (index == count - 1 && index != 0 ? _modalConfig.buttonGreen : _modalConfig.buttonBlue);
        if (setUp.OnClick != null)
            button.OnClick.AddListener(setUp.OnClick);
        if (setUp.CloseOnClick)
            button.OnClick.AddListener(Close);
        // The close button owns the back key while it is shown; enabling both would leave two
        // candidates for one press.
        SetBackKey(instance, !closeEnable && setUp.IsBackButton);
        if (setUp.Image != null)
        {
            if (instance.image != null)
            {
                instance.image.Sprite = setUp.Image;
                instance.image.GameObject.SetActive(true);
            }
            instance.text?.GameObject.SetActive(false);
        }
        else
        {
            if (instance.text != null)
            {
                instance.text.Value = setUp.Text ?? "";
                instance.text.FontSize = setUp.TextSize;
                instance.text.GameObject.SetActive(true);
            }
            instance.image?.GameObject.SetActive(false);
        }
    }

    private static void SetBackKey(ButtonInstance instance, bool enabled)
    {
        if (instance.backButton != null)
            instance.backButton.Enabled = enabled;
    }

    /// <summary>
    /// Hides the dialog and raises the shared close event (the service then shows the dialog below, if any), then
    /// runs the closed dialog's callback. When no dialog is left shown, a pause that a dialog set is lifted.
    /// </summary>
    public void Close()
    {
        // Lifted before Closed is raised, so that a dialog below which also pauses can set the
        // pause again in Open.
        if (_pauseOnOpen)
        {
            _contexts.game.isPaused = false;
            _pausedByDialog = false;
        }
        for (int i = 0; i < _buttons.Count; i++)
            SetBackKey(_buttons[i], false);
        if (_closeHardwareButton != null)
            _closeHardwareButton.Enabled = false;
        _canvasGroup.SetActive(false);

        // Taken out first because a Closed listener may call Open, which overwrites the field.
        // Clearing it keeps a second Close from running the callback again.
        Action onClosed = _onClosed;
        _onClosed = null;
        Closed.Invoke();

        // Catches a leftover pause, as when CloseAllModals empties the stack while a non-pausing
        // dialog covers a pausing one. If a dialog below has been opened, IsShown is true and the
        // pause stays.
        if (!IsShown && _pausedByDialog)
        {
            _contexts.game.isPaused = false;
            _pausedByDialog = false;
        }
        // Runs last, with any dialog below already shown, so a dialog opened from the callback
        // goes on top of that one.
        onClosed?.Invoke();
    }

    /// <summary>The parts of one button copy.</summary>
    internal sealed record ButtonInstance(Button button, HardwareButton backButton, GameObject gameObject, Image image, Text text);
}
