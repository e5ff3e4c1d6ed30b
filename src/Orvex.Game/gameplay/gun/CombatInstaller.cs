#nullable enable
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>
/// Binds what the weapons need: the world's physics (unless already bound; the templates come from
/// <see cref="TemplatesInstaller"/>); and gives the feedbacks' sounds to the game's audio once that is installed
/// (run it after the audio installer).
/// </summary>
public sealed class CombatInstaller : Installer
{
    public override void InstallBindings()
    {
        var world = Container.World ?? throw new InjectionException("CombatInstaller needs a container of a world.");
        if (Container.TryResolve<PhysicsWorld>() is null)
        {
            Container.Bind<PhysicsWorld>().FromInstance(PhysicsWorld.Of(world));
        }

        if (Container.TryResolve<AudioService>() is { } audio && Container.TryResolve<GameSounds>() is { } sounds)
        {
            world.Services.Set<IOneShotSounds>(new FeedbackSounds(audio, sounds));
        }
    }
}
