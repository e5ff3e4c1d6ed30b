#nullable disable // public fields are filled from the content file
using Orvex.Engine.Injection;

namespace Orvex.Common;

/// <summary>Binds the scene's <see cref="ApplicationEventManager"/> as the application event service.</summary>
public sealed class AppEventsInstaller : BehaviourInstaller
{
    public ApplicationEventManager appEventManager;

    public override void InstallBindings() =>
        Container.Bind<IApplicationEventService>().FromInstance(appEventManager).AsSingle();
}
