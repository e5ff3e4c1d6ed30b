using Orvex.Engine;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Finds the container of a loaded scene, to nest another scene's container under it.</summary>
public static class SceneContainers
{
    /// <summary>The container of the first scene context of the loaded scene of that name; null when the scene is not loaded or its context has not run.</summary>
    public static DiContainer? Of(World world, string sceneName)
    {
        var scene = world.Scenes.GetSceneByName(sceneName);
        if (scene is null)
        {
            return null;
        }

        var contexts = new List<SceneContext>();
        world.Scenes.FindObjectsOfType(contexts, includeInactive: true);
        foreach (var context in contexts)
        {
            if (ReferenceEquals(context.GameObject.Scene, scene) && context.HasRun)
            {
                return context.Container;
            }
        }

        return null;
    }
}
