/*
 * Translates engine keys to ImGui keys through one stateless switch. ImGuiInputFeeder runs it over
 * the whole Key enum once, when its static table is built, and leaves out the keys that give None,
 * so those never reach ImGui as key events. Left and right modifiers map to their own keys here;
 * the feeder sends the combined Ctrl, Shift, Alt and Super states separately.
 */
using ImGuiNET;
using Orvex.Engine.Input;

namespace Orvex.Engine.Raylib.Gui;

/// <summary>The ImGui key for each of the engine's keys (None where ImGui has no such key).</summary>
internal static class ImGuiKeyMap
{
    /// <summary>
    /// The four range arms carry the key's distance from the start of its range over to ImGui's
    /// range: Key.C is 2 past Key.A, so it gives ImGuiKey.A + 2, which is ImGuiKey.C. This holds
    /// only while both enums list these runs without gaps and in the same order. A key added to the
    /// engine falls through to None until it gets an arm.
    /// </summary>
    public static ImGuiKey ToImGui(Key key) => key switch
    {
        >= Key.A and <= Key.Z => ImGuiKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => ImGuiKey._0 + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => ImGuiKey.F1 + (key - Key.F1),
        >= Key.Keypad0 and <= Key.Keypad9 => ImGuiKey.Keypad0 + (key - Key.Keypad0),
        Key.Space => ImGuiKey.Space,
        Key.Enter => ImGuiKey.Enter,
        Key.Escape => ImGuiKey.Escape,
        Key.Tab => ImGuiKey.Tab,
        Key.Backspace => ImGuiKey.Backspace,
        Key.Insert => ImGuiKey.Insert,
        Key.Delete => ImGuiKey.Delete,
        Key.Left => ImGuiKey.LeftArrow,
        Key.Right => ImGuiKey.RightArrow,
        Key.Up => ImGuiKey.UpArrow,
        Key.Down => ImGuiKey.DownArrow,
        Key.PageUp => ImGuiKey.PageUp,
        Key.PageDown => ImGuiKey.PageDown,
        Key.Home => ImGuiKey.Home,
        Key.End => ImGuiKey.End,
        Key.CapsLock => ImGuiKey.CapsLock,
        Key.ScrollLock => ImGuiKey.ScrollLock,
        Key.NumLock => ImGuiKey.NumLock,
        Key.PrintScreen => ImGuiKey.PrintScreen,
        Key.Pause => ImGuiKey.Pause,
        Key.LeftShift => ImGuiKey.LeftShift,
        Key.LeftControl => ImGuiKey.LeftCtrl,
        Key.LeftAlt => ImGuiKey.LeftAlt,
        Key.LeftSuper => ImGuiKey.LeftSuper,
        Key.RightShift => ImGuiKey.RightShift,
        Key.RightControl => ImGuiKey.RightCtrl,
        Key.RightAlt => ImGuiKey.RightAlt,
        Key.RightSuper => ImGuiKey.RightSuper,
        Key.Menu => ImGuiKey.Menu,
        Key.Apostrophe => ImGuiKey.Apostrophe,
        Key.Comma => ImGuiKey.Comma,
        Key.Minus => ImGuiKey.Minus,
        Key.Period => ImGuiKey.Period,
        Key.Slash => ImGuiKey.Slash,
        Key.Semicolon => ImGuiKey.Semicolon,
        Key.Equal => ImGuiKey.Equal,
        Key.LeftBracket => ImGuiKey.LeftBracket,
        Key.Backslash => ImGuiKey.Backslash,
        Key.RightBracket => ImGuiKey.RightBracket,
        Key.Backquote => ImGuiKey.GraveAccent,
        Key.KeypadDecimal => ImGuiKey.KeypadDecimal,
        Key.KeypadDivide => ImGuiKey.KeypadDivide,
        Key.KeypadMultiply => ImGuiKey.KeypadMultiply,
        Key.KeypadSubtract => ImGuiKey.KeypadSubtract,
        Key.KeypadAdd => ImGuiKey.KeypadAdd,
        Key.KeypadEnter => ImGuiKey.KeypadEnter,
        Key.KeypadEqual => ImGuiKey.KeypadEqual,
        _ => ImGuiKey.None,
    };
}
