#nullable enable
using Orvex.Engine;
using Orvex.Engine.Assets;
using Orvex.Engine.Audio;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Binds the world's mixer, the audio configuration (read from the "AudioConfig" asset unless one is bound
/// already), the sound library its clips came from and the audio service, each as one shared instance. Audio clips become loadable by
/// asset reference from .wav and .ogg files.
/// </summary>
public sealed class AudioInstaller : Installer
{
    public const string ConfigName = "AudioConfig";

    public override void InstallBindings()
    {
        var world = Container.World ?? throw new InjectionException("The audio installer needs a container of a world.");
        Container.BindInstance(AudioEngine.Of(world).Mixer);
        var config = Container.TryResolve<AudioConfig>();
        if (config == null)
        {
            config = GameConfigurationAssets.Of(world).Load<AudioConfig>(ConfigName);
            Container.BindInstance(config);
        }

        Container.BindInstance(config.Sounds);

        Container.Bind<AudioService>().AsSingle().NonLazy();
        if (world.Services.TryGet(out AssetLoader? loader))
        {
            loader.RegisterReader(source => AudioClipFiles.Load(source.Path));
        }
    }
}
