#nullable enable
using Orvex.Common;
using Orvex.Engine.Audio;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>One of the two sound settings (music, effects): its on flag, its volume and their store keys and mixer parameter.</summary>
public abstract class SoundSettingSystem : ReactiveSystem<MetaEntity>
{
    protected readonly MetaContext _meta;

    protected SoundSettingSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _meta = contexts.meta;
    }

    protected abstract IMatcher<MetaEntity> FlagMatcher { get; }

    protected abstract IMatcher<MetaEntity> VolumeMatcher { get; }

    protected abstract bool IsOn { get; }

    /// <summary>The volume in decibels, or null when none is set.</summary>
    protected abstract float? Volume { get; }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.AnyOf(FlagMatcher, VolumeMatcher));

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

    protected abstract string Parameter { get; }

    protected override void Execute(List<MetaEntity> entities) =>
        _mixer.SetFloat(Parameter, IsOn && Volume is { } volume ? volume : AudioMixer.SilenceDb);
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

    protected abstract string FlagKey { get; }

    protected abstract string VolumeKey { get; }

    protected override void Execute(List<MetaEntity> entities)
    {
        _storage.SetBool(FlagKey, IsOn);
        if (Volume is { } volume)
        {
            _storage.SetFloat(VolumeKey, volume);
        }
    }
}

/// <summary>"MusicVolume" follows the music volume while music is on; -80 dB while it is off.</summary>
public sealed class UpdateMusicVolumeSystem : MixerVolumeSystem
{
    public UpdateMusicVolumeSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<MetaEntity> FlagMatcher => MetaMatcher.MusicEnabled;

    protected override IMatcher<MetaEntity> VolumeMatcher => MetaMatcher.MusicVolume;

    protected override bool IsOn => _meta.isMusicEnabled;

    protected override float? Volume => _meta.hasMusicVolume ? _meta.musicVolume.value : null;

    protected override string Parameter => AudioMixer.MusicVolume;
}

/// <summary>"SfxVolume" follows the effects volume while effects are on; -80 dB while they are off.</summary>
public sealed class UpdateSfxVolumeSystem : MixerVolumeSystem
{
    public UpdateSfxVolumeSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<MetaEntity> FlagMatcher => MetaMatcher.SoundEffectsEnabled;

    protected override IMatcher<MetaEntity> VolumeMatcher => MetaMatcher.SoundEffectsVolume;

    protected override bool IsOn => _meta.isSoundEffectsEnabled;

    protected override float? Volume => _meta.hasSoundEffectsVolume ? _meta.soundEffectsVolume.value : null;

    protected override string Parameter => AudioMixer.SfxVolume;
}

/// <summary>Stores "ovx.music" and "ovx.musicVolume".</summary>
public sealed class SaveMusicVolumeSystem : StoredVolumeSystem
{
    public SaveMusicVolumeSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<MetaEntity> FlagMatcher => MetaMatcher.MusicEnabled;

    protected override IMatcher<MetaEntity> VolumeMatcher => MetaMatcher.MusicVolume;

    protected override bool IsOn => _meta.isMusicEnabled;

    protected override float? Volume => _meta.hasMusicVolume ? _meta.musicVolume.value : null;

    protected override string FlagKey => AudioSettingsKeys.Music;

    protected override string VolumeKey => AudioSettingsKeys.MusicVolume;
}

/// <summary>Stores "ovx.sfx" and "ovx.sfxVolume".</summary>
public sealed class SaveSfxVolumeSystem : StoredVolumeSystem
{
    public SaveSfxVolumeSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<MetaEntity> FlagMatcher => MetaMatcher.SoundEffectsEnabled;

    protected override IMatcher<MetaEntity> VolumeMatcher => MetaMatcher.SoundEffectsVolume;

    protected override bool IsOn => _meta.isSoundEffectsEnabled;

    protected override float? Volume => _meta.hasSoundEffectsVolume ? _meta.soundEffectsVolume.value : null;

    protected override string FlagKey => AudioSettingsKeys.Sfx;

    protected override string VolumeKey => AudioSettingsKeys.SfxVolume;
}
