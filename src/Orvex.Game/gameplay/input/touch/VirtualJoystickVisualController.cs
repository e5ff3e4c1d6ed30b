using System.Numerics;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// The joystick's picture: its own image is the background ring, the next image among its children the knob, and
/// the <see cref="MoveableOnScreenStick"/> among its children the knob's behaviour. Hidden until a finger brings it
/// out; placed by its anchored position inside the joystick's area.
/// </summary>
public sealed class VirtualJoystickVisualController : Engine.Scenes.Behaviour
{
    private Image? _handleVisual;
    private Image? _backgroundVisual;
    private RectTransform? _rectTransform;
    private MoveableOnScreenStick? _stick;

    public MoveableOnScreenStick? Stick
    {
        get
        {
            Find();
            return _stick;
        }
    }

    /// <summary>True while both images draw.</summary>
    public bool IsShown => _backgroundVisual is { Enabled: true };

    protected override void Start()
    {
        Find();
        Hide();
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void SetStickPosition(Vector2 screenPosition) => Stick?.SetCurrentPosition(screenPosition);

    public void ResetStickPosition() => Stick?.ResetPosition();

    public void SetPosition(Vector2 anchoredPosition)
    {
        Find();
        _rectTransform!.AnchoredPosition = anchoredPosition;
    }

    private void SetVisible(bool visible)
    {
        Find();
        if (_backgroundVisual is not null)
        {
            _backgroundVisual.Enabled = visible;
        }

        if (_handleVisual is not null)
        {
            _handleVisual.Enabled = visible;
        }
    }

    /// <summary>Finds the rectangle, the two images and the stick once.</summary>
    private void Find()
    {
        if (_rectTransform is not null)
        {
            return;
        }

        _rectTransform = RectTransform.Of(GameObject);
        _backgroundVisual = GameObject.GetComponent<Image>();
        var images = new List<Image>();
        GameObject.GetComponentsInChildren(images, includeInactive: true);
        _handleVisual = images.Count > 1 ? images[1] : null;
        _stick = GameObject.GetComponentInChildren<MoveableOnScreenStick>(includeInactive: true);
    }
}
