/*
 * Builds, once at type initialisation, the table that RaylibInputPoller walks in both directions:
 * from engine key to Raylib key to read what is held, and from Raylib code back to engine key for
 * queued presses. A key without a pair here is therefore never reported as held, and a new key
 * needs only a new pair.
 */
using Orvex.Engine.Input;
using RaylibKey = Raylib_cs.KeyboardKey;

namespace Orvex.Engine.Raylib.Devices;

/// <summary>The engine's keys and the Raylib key codes they are read from.</summary>
internal static class RaylibKeyMap
{
    public static readonly (Key Key, RaylibKey Raylib)[] Pairs = Build();

    private static (Key, RaylibKey)[] Build()
    {
        // The runs and the list below add 26 + 20 + 12 + 47 = 105 pairs, so the list does not have
        // to grow.
        var pairs = new List<(Key, RaylibKey)>(128);
        // Adding to an enum value steps its number without any check, so this relies on both enums
        // numbering their letters consecutively in the same order: i = 25 pairs Z with Z.
        for (int i = 0; i < 26; i++)
        {
            pairs.Add((Key.A + i, RaylibKey.A + i));
        }

        for (int i = 0; i < 10; i++)
        {
            // Top-row and keypad digits are separate keys with separate codes; i = 7 adds Digit7
            // with Seven and Keypad7 with Kp7.
            pairs.Add((Key.Digit0 + i, RaylibKey.Zero + i));
            pairs.Add((Key.Keypad0 + i, RaylibKey.Kp0 + i));
        }

        for (int i = 0; i < 12; i++)
        {
            pairs.Add((Key.F1 + i, RaylibKey.F1 + i));
        }

        // These are paired by name, so they depend on neither enum's numbering. A few names differ
        // between the two sides, such as Menu with KeyboardMenu and Backquote with Grave.
        pairs.AddRange(
        [
            (Key.Space, RaylibKey.Space), (Key.Enter, RaylibKey.Enter), (Key.Escape, RaylibKey.Escape),
            (Key.Tab, RaylibKey.Tab), (Key.Backspace, RaylibKey.Backspace), (Key.Insert, RaylibKey.Insert),
            (Key.Delete, RaylibKey.Delete), (Key.Left, RaylibKey.Left), (Key.Right, RaylibKey.Right),
            (Key.Up, RaylibKey.Up), (Key.Down, RaylibKey.Down), (Key.PageUp, RaylibKey.PageUp),
            (Key.PageDown, RaylibKey.PageDown), (Key.Home, RaylibKey.Home), (Key.End, RaylibKey.End),
            (Key.CapsLock, RaylibKey.CapsLock), (Key.ScrollLock, RaylibKey.ScrollLock), (Key.NumLock, RaylibKey.NumLock),
            (Key.PrintScreen, RaylibKey.PrintScreen), (Key.Pause, RaylibKey.Pause),
            (Key.LeftShift, RaylibKey.LeftShift), (Key.LeftControl, RaylibKey.LeftControl), (Key.LeftAlt, RaylibKey.LeftAlt),
            (Key.LeftSuper, RaylibKey.LeftSuper), (Key.RightShift, RaylibKey.RightShift),
            (Key.RightControl, RaylibKey.RightControl), (Key.RightAlt, RaylibKey.RightAlt),
            (Key.RightSuper, RaylibKey.RightSuper), (Key.Menu, RaylibKey.KeyboardMenu),
            (Key.Apostrophe, RaylibKey.Apostrophe), (Key.Comma, RaylibKey.Comma), (Key.Minus, RaylibKey.Minus),
            (Key.Period, RaylibKey.Period), (Key.Slash, RaylibKey.Slash), (Key.Semicolon, RaylibKey.Semicolon),
            (Key.Equal, RaylibKey.Equal), (Key.LeftBracket, RaylibKey.LeftBracket), (Key.Backslash, RaylibKey.Backslash),
            (Key.RightBracket, RaylibKey.RightBracket), (Key.Backquote, RaylibKey.Grave),
            (Key.KeypadDecimal, RaylibKey.KpDecimal), (Key.KeypadDivide, RaylibKey.KpDivide),
            (Key.KeypadMultiply, RaylibKey.KpMultiply), (Key.KeypadSubtract, RaylibKey.KpSubtract),
            (Key.KeypadAdd, RaylibKey.KpAdd), (Key.KeypadEnter, RaylibKey.KpEnter), (Key.KeypadEqual, RaylibKey.KpEqual),
        ]);
        return [.. pairs];
    }
}
