using Orvex.Engine;

namespace Orvex;

/// <summary>Sets a world up for the game: the desktop's services, its project context, its scenes and the arena content.</summary>
public static class GameBoot
{
    /// <summary>Registers the game's scenes and its project context; the name returned is the scene to load first.</summary>
    public static string Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Common.DesktopServices.Install(world);
        // The gizmo switch is a console command from the start, not from the first gizmo drawn.
        Engine.Diagnostics.DebugDraw.Of(world);
        world.Services.Set(new GameProjectContext(world));
        world.Scenes.Register(GameScenes.Boot, BootScene.Build);
        world.Scenes.Register(GameScenes.Core, scene => CoreScene.Build(scene, SceneContainers.Of(world, GameScenes.Boot)));
        UiSceneBuilder.Register(world);
        world.Scenes.Register(GameScenes.Audio, scene => AudioScene.Build(scene, world));
        ArenaContent.Register(world);
        return GameScenes.Boot;
    }
}
