using Orvex.Engine.Injection;

namespace Orvex.Common;

/// <summary>
/// Binds the storage service and its autosave, each one instance created when the install ends. Needs the
/// engine's <c>PreferenceStore</c>, <c>EngineLog</c> and an <see cref="IApplicationEventService"/> resolvable.
/// </summary>
public sealed class StorageInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IStorageService>().To<PreferenceStorage>().AsSingle().NonLazy();
        Container.Bind<AutoSaveSystem>().ToSelf().AsSingle().NonLazy();
    }
}
