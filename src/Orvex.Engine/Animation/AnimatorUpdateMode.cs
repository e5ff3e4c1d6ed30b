namespace Orvex.Engine.Animation;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>The scaled frame time: slowed, sped up and paused with the time scale.</summary>
    Normal,

    /// <summary>The unscaled frame time: runs on while the game is paused by the time scale (menus, curtains).</summary>
    UnscaledTime,
}
