using Orvex.Engine;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>The container of a title, map or arena scene: a child of the core scene's, so its behaviours are injected with the game's services.</summary>
internal static class ContentSceneContext
{
    public static SceneContext Add(Scene scene, World world)
    {
        var context = scene.CreateGameObject("SceneContext").AddComponent<SceneContext>();
        context.ParentContainer = SceneContainers.Of(world, GameScenes.Core)
            ?? throw new InvalidOperationException($"The scene '{scene.Name}' needs the core scene's container, and the core scene is not loaded.");
        return context;
    }
}
