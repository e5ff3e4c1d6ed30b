using Orvex.Common;
using Orvex.Engine.Input.Touch;

namespace Orvex;

/// <summary>
/// On the on-screen controls: when its object starts, it stays active only on a phone, when the mouse stands in
/// for a finger (the <c>--touch</c> option on a desktop), or when <see cref="_showMobileUI"/> asks for it anyway.
/// </summary>
public sealed class HideMobileUI : Engine.Scenes.Behaviour
{
    public bool _showMobileUI;

    protected override void Start() => GameObject.SetActive(IsWanted());

    private bool IsWanted()
    {
        bool phone = RunningPlatform.Of(World) is GamePlatform.Android or GamePlatform.IPhone;
        bool mouseIsFinger = World.Services.TryGet(out FingerTracking? fingers) && fingers.MouseAsFinger;
        return phone || mouseIsFinger || _showMobileUI;
    }
}
