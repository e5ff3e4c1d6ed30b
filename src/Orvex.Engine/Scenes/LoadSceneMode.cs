namespace Orvex.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>The scene is loaded beside the scenes already loaded.</summary>
    Additive,

    /// <summary>Every loaded scene is unloaded first; the new scene becomes the active one.</summary>
    Single,
}
