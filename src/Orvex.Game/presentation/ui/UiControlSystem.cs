#nullable enable
namespace Orvex;

/// <summary>The back and pause keys of the desktop, which stand for a phone's hardware buttons.</summary>
public sealed class UiControlSystem : InjectableFeature
{
    public UiControlSystem(Contexts contexts)
    {
        Add(new HardwareButtonCurrentWindowPanelCloseSystem(contexts));
        Add(new HardwareButtonPausePanelOpenSystem(contexts));
    }
}
