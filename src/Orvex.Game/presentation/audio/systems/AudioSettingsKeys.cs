/*
 * Names the storage entries through which the system that loads audio settings and those that save
 * them meet.
 */
#nullable enable
namespace Orvex;

/// <summary>The stored audio settings.</summary>
public static class AudioSettingsKeys
{
    public const string Music = "ovx.music";
    public const string Sfx = "ovx.sfx";
    public const string MusicVolume = "ovx.musicVolume";
    public const string SfxVolume = "ovx.sfxVolume";
}
