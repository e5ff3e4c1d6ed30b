/*
 * Numbers the keys from zero without gaps, so the input snapshot can use a key directly as an
 * array index and size its arrays from the highest value.
 */
namespace Orvex.Engine.Input;

/// <summary>Keyboard keys as the engine names them; a backend maps its own key codes onto these.</summary>
public enum Key
{
    /// <summary>
    /// The snapshot ignores attempts to set this one, so it never reads as down.
    /// </summary>
    None = 0,
    /// <summary>
    /// Keep the letters, and the digits after them, consecutive and in order, because control paths
    /// are resolved by offset from A and Digit0.
    /// </summary>
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace, Insert, Delete,
    Left, Right, Up, Down, PageUp, PageDown, Home, End,
    CapsLock, ScrollLock, NumLock, PrintScreen, Pause,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, LeftControl, LeftAlt, LeftSuper, RightShift, RightControl, RightAlt, RightSuper, Menu,
    Apostrophe, Comma, Minus, Period, Slash, Semicolon, Equal, LeftBracket, Backslash, RightBracket, Backquote,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadDecimal, KeypadDivide, KeypadMultiply, KeypadSubtract, KeypadAdd, KeypadEnter, KeypadEqual,
}
