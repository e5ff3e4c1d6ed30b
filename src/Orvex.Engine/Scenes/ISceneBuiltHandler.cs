namespace Orvex.Engine.Scenes;

/// <summary>
/// A component that is told when the scene it belongs to has been built and its active objects have been awoken
/// and enabled, before any of them starts.
/// </summary>
public interface ISceneBuiltHandler
{
    void OnSceneBuilt(Scene scene);
}
