using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>On the gameplay hint: when the game is played by touch, the hint tells the touch controls instead of the keys.</summary>
public sealed class TouchControlsHint : Engine.Scenes.Behaviour
{
    public Text? label;
    public string touchText = string.Empty;

    protected override void Start()
    {
        if (label is not null && touchText.Length > 0 && HideMobileUI.PlaysByTouch(World))
        {
            label.Value = touchText;
        }
    }
}
