namespace Orvex.Engine.Input;

/// <summary>
/// Whether the game's actions may read the keyboard and the mouse this frame: a developer window that takes the
/// keyboard (the console) or the mouse (a window under the pointer) keeps the game from reading them, so typing
/// "w" into the console does not walk the player. The action registry sets it each frame before the actions read.
/// </summary>
public sealed class InputFocus
{
    public bool KeyboardBlocked { get; set; }

    public bool MouseBlocked { get; set; }
}
