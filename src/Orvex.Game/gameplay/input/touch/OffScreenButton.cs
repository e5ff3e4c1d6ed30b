using Orvex.Engine.Input;

namespace Orvex;

/// <summary>A button of the virtual device with nothing drawn: something else presses and lets go of it (the stick pushed to its top edge presses sprint).</summary>
public sealed class OffScreenButton : OnScreenControl
{
    public string m_ControlPath = string.Empty;

    public override string ControlPath
    {
        get => m_ControlPath;
        set => m_ControlPath = value ?? string.Empty;
    }

    /// <summary>True while the button sends 1.</summary>
    public bool IsDown => SentValue.X > 0f;

    public void ButtonDown() => SendValueToControl(1f);

    public void ButtonUp() => SendValueToControl(0f);
}
