#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>The kinds of device the game runs on; a desktop computer is one of its own, not a phone.</summary>
public enum GamePlatform
{
    Android,
    IPhone,
    Desktop,
}

/// <summary>
/// The platform the game runs on: the world's <see cref="RunningPlatform"/> service when one is set (tests,
/// or a host that knows better), else what the operating system says.
/// </summary>
public sealed class RunningPlatform
{
    public RunningPlatform(GamePlatform platform)
    {
        Platform = platform;
    }

    public GamePlatform Platform { get; }

    public static GamePlatform Of(World world) =>
        world.Services.TryGet(out RunningPlatform running) ? running.Platform : Detect();

    public static GamePlatform Detect() =>
        OperatingSystem.IsAndroid() ? GamePlatform.Android
        : OperatingSystem.IsIOS() ? GamePlatform.IPhone
        : GamePlatform.Desktop;
}

/// <summary>
/// Shows its object only on some platforms: when created, the object is active as <see cref="enable"/> says on
/// the listed platforms and the opposite elsewhere (so an object listed for phones only is hidden on a desktop).
/// </summary>
public class PlatformEnable : Behaviour
{
    public List<GamePlatform> platforms = new();
    public bool enable;

    /// <summary>Kept for store-specific builds; not read.</summary>
    public bool enableAmazon;

    /// <summary>Kept for store-specific builds; not read.</summary>
    public bool disableAmazon;

    protected override void Awake()
    {
        bool listed = platforms.Contains(RunningPlatform.Of(World));
        GameObject.SetActive(listed ? enable : !enable);
    }
}
