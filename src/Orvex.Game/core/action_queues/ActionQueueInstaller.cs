/*
 * Binds ActionQueueService as a single instance, so its users share one object.
 */
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the action-queue service.</summary>
public sealed class ActionQueueInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ActionQueueService>().AsSingle();
    }
}
