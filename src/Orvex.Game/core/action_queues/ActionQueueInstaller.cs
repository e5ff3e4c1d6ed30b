using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the action-queue service.</summary>
public sealed class ActionQueueInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
