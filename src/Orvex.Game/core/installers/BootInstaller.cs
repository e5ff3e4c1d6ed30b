using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>The boot scene's installer: input, levels, game state, user interface, and the one frame timer.</summary>
public sealed class BootInstaller : AssetInstaller
{
    public override void InstallBindings()
    {
        Container.Install<InputInstaller>();
        Container.Install<LevelInstaller>();
        Container.Install<GameStateInstaller>();
        Container.Install<UiInstaller>();
        Container.Bind<FrameTimer>().AsSingle();
    }
}
