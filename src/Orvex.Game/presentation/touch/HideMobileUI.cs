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

    protected override void Start() => GameObject.SetActive(_showMobileUI || PlaysByTouch(World));

    /// <summary>Whether the game is played by touch: on a phone, or with the mouse standing in for a finger.</summary>
    public static bool PlaysByTouch(Engine.World world)
    {
        bool phone = RunningPlatform.Of(world) is GamePlatform.Android or GamePlatform.IPhone;
        return phone || (world.Services.TryGet(out FingerTracking? fingers) && fingers.MouseAsFinger);
    }
}
