using Orvex.Engine;
using Orvex.Engine.Injection;
using Orvex.Engine.Storage;

namespace Orvex.Common;

/// <summary>
/// Binds the storage service, over the world's preference store, and its autosave; both are created when the
/// install ends. Every container that runs it gets its own pair. Needs an <see cref="IApplicationEventService"/>.
/// </summary>
public sealed class StorageInstaller : Installer
{
    public override void InstallBindings()
    {
        World world = Container.World
            ?? throw new InjectionException("StorageInstaller needs a container of a world: the preferences live in the world's data folder.");
        Container.Bind<IStorageService>().FromInstance(new PreferenceStorage(world.Preferences(), world.Log));
        Container.Bind<AutoSaveSystem>().ToSelf().AsSingle().NonLazy();
    }
}
