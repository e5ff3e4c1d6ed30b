#nullable enable
using Orvex.Common;
using Orvex.Engine.Audio;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// One of the two sound settings (music, effects): the components of its on flag and its volume, how each is read
/// from the meta context, and where it goes (its mixer parameter and its store keys).
/// </summary>
public sealed class SoundSetting
{
    public static readonly SoundSetting Music = new(
        MetaMatcher.MusicEnabled, MetaMatcher.MusicVolume,
        static meta => meta.isMusicEnabled, static meta => meta.hasMusicVolume ? meta.musicVolume.value : null,
        AudioMixer.MusicVolume, AudioSettingsKeys.Music, AudioSettingsKeys.MusicVolume);

    public static readonly SoundSetting Effects = new(
        MetaMatcher.SoundEffectsEnabled, MetaMatcher.SoundEffectsVolume,
        static meta => meta.isSoundEffectsEnabled, static meta => meta.hasSoundEffectsVolume ? meta.soundEffectsVolume.value : null,
        AudioMixer.SfxVolume, AudioSettingsKeys.Sfx, AudioSettingsKeys.SfxVolume);

    private readonly Func<MetaContext, bool> _isOn;
    private readonly Func<MetaContext, float?> _volume;

    private SoundSetting(
        IMatcher<MetaEntity> flag, IMatcher<MetaEntity> volume, Func<MetaContext, bool> isOn, Func<MetaContext, float?> readVolume,
        string mixerParameter, string flagKey, string volumeKey)
    {
        Flag = flag;
        VolumeMatcher = volume;
        _isOn = isOn;
        _volume = readVolume;
        MixerParameter = mixerParameter;
        FlagKey = flagKey;
        VolumeKey = volumeKey;
    }

    public IMatcher<MetaEntity> Flag { get; }

    public IMatcher<MetaEntity> VolumeMatcher { get; }

    public string MixerParameter { get; }

    public string FlagKey { get; }

    public string VolumeKey { get; }

    public bool IsOn(MetaContext meta) => _isOn(meta);

    /// <summary>The volume in decibels, or null when none is set.</summary>
    public float? Volume(MetaContext meta) => _volume(meta);
}

/// <summary>Reacts to a change of one sound setting's flag or volume.</summary>
public abstract class SoundSettingSystem : ReactiveSystem<MetaEntity>
{
    protected readonly MetaContext _meta;

    protected SoundSettingSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _meta = contexts.meta;
    }

    /// <summary>The setting followed (a shared instance: it is read while the base is being made).</summary>
    protected abstract SoundSetting Setting { get; }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.AnyOf(Setting.Flag, Setting.VolumeMatcher));

    protected override bool Filter(MetaEntity entity) => true;
}

/// <summary>Sets a mixer parameter to the setting's volume while it is on, to -80 dB while it is off.</summary>
public abstract class MixerVolumeSystem : SoundSettingSystem
{
    [Inject]
    private AudioMixer _mixer = null!;

    protected MixerVolumeSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override void Execute(List<MetaEntity> entities) =>
        _mixer.SetFloat(Setting.MixerParameter, Setting.IsOn(_meta) && Setting.Volume(_meta) is { } volume ? volume : AudioMixer.SilenceDb);
}

/// <summary>Writes the setting's flag and volume to the store after every change.</summary>
public abstract class StoredVolumeSystem : SoundSettingSystem
{
    [Inject]
    private IStorageService _storage = null!;

    protected StoredVolumeSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override void Execute(List<MetaEntity> entities)
    {
        _storage.SetBool(Setting.FlagKey, Setting.IsOn(_meta));
        if (Setting.Volume(_meta) is { } volume)
        {
            _storage.SetFloat(Setting.VolumeKey, volume);
        }
    }
}

/// <summary>"MusicVolume" follows the music volume while music is on; -80 dB while it is off.</summary>
public sealed class UpdateMusicVolumeSystem(Contexts contexts) : MixerVolumeSystem(contexts)
{
    protected override SoundSetting Setting => SoundSetting.Music;
}

/// <summary>"SfxVolume" follows the effects volume while effects are on; -80 dB while they are off.</summary>
public sealed class UpdateSfxVolumeSystem(Contexts contexts) : MixerVolumeSystem(contexts)
{
    protected override SoundSetting Setting => SoundSetting.Effects;
}

/// <summary>Stores "ovx.music" and "ovx.musicVolume".</summary>
public sealed class SaveMusicVolumeSystem(Contexts contexts) : StoredVolumeSystem(contexts)
{
    protected override SoundSetting Setting => SoundSetting.Music;
}

/// <summary>Stores "ovx.sfx" and "ovx.sfxVolume".</summary>
public sealed class SaveSfxVolumeSystem(Contexts contexts) : StoredVolumeSystem(contexts)
{
    protected override SoundSetting Setting => SoundSetting.Effects;
}
