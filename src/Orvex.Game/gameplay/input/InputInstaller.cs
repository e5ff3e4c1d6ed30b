using Orvex.Engine.Injection;
using Orvex.Engine.Input.Actions;

namespace Orvex;

/// <summary>Binds the player's input action map, made and enabled at install time.</summary>
public sealed class InputInstaller : Installer
{
    public override void InstallBindings()
    {
        var world = Container.World ?? throw new InjectionException("The input installer needs a container of a world: the action map reads that world's input.");
        var actions = new PlayerInputActions(InputActionRegistry.Of(world));
        actions.Enable();
        Container.BindInstance(actions);
    }
}
