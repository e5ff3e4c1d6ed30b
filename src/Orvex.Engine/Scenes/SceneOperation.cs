using Orvex.Engine.Async;
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Scenes;

/// <summary>A scene load or unload in progress; <see cref="Scene"/> is set when it is done.</summary>
public sealed class SceneOperation : EngineOperation
{
    internal SceneOperation(EngineLog log, string sceneName)
        : base(log)
    {
        SceneName = sceneName;
    }

    /// <summary>The scene loaded or unloaded; null until done.</summary>
    public Scene? Scene { get; internal set; }

    public string SceneName { get; }
}
