#nullable enable
using Orvex.Common;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Loads the stored volumes, then the on/off flags, into the meta context when the step groups start.</summary>
public sealed class InitializeSoundSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    [Inject]
    private IStorageService _storage = null!;

    public InitializeSoundSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        var meta = _contexts.meta;
        meta.ReplaceMusicVolume(_storage.GetFloat(AudioSettingsKeys.MusicVolume, 0f));
        meta.ReplaceSoundEffectsVolume(_storage.GetFloat(AudioSettingsKeys.SfxVolume, 0f));
        meta.isMusicEnabled = _storage.GetBool(AudioSettingsKeys.Music, true);
        meta.isSoundEffectsEnabled = _storage.GetBool(AudioSettingsKeys.Sfx, true);
    }
}
