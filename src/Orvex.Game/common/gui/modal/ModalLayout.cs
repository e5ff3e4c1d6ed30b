#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Common.GUI;

/// <summary>References to the parts of a dialog layout, kept for authoring; nothing reads them.</summary>
public class ModalLayout : Behaviour
{
    public Text _name;
    public Text _content;
    public Text _header;
    public Image _iconImage;
    public GameObject _buttonTemplate;
    public CanvasGroup _closeButton;
    public GameObject _modalPanelObject;
    public Transform _buttonsPanelTransform;
}
