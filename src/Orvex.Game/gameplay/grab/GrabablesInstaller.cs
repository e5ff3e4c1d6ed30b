#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>Binds the grab service the grab systems share and the grab and throw effects; held objects pass through the player who holds them.</summary>
public sealed class GrabablesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<GrabService>().AsSingle();
        Container.Bind<GrabEffectTemplates>().AsSingle();
        if (Container.World is { } world)
        {
            PhysicsLayers layers = PhysicsWorld.Of(world).Layers;
            int grabbed = layers.NameToLayer("Grabbed");
            int player = layers.NameToLayer("Player");
            if (grabbed >= 0 && player >= 0)
            {
                layers.IgnoreLayerCollision(grabbed, player);
            }
        }
    }
}
