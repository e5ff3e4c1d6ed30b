/*
 * Hands the two managers wired in from the content file to the container as ready instances, so
 * resolving either type there yields that same scene behaviour.
 */
#nullable disable // public fields are filled from the content file
using Orvex.Engine.Injection;

namespace Orvex.Common;

/// <summary>Binds the scene's two update managers, the per-frame one first.</summary>
public sealed class UpdateManagerInstaller : BehaviourInstaller
{
    public UpdateManager updateManager;
    public PostUpdateManager postUpdateManager;

    public override void InstallBindings()
    {
        Container.Bind<UpdateManager>().FromInstance(updateManager);
        Container.Bind<PostUpdateManager>().FromInstance(postUpdateManager);
    }
}
