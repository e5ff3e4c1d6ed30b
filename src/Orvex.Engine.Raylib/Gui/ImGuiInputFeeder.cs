using ImGuiNET;
using Orvex.Engine.Input;

namespace Orvex.Engine.Raylib.Gui;

/// <summary>
/// Hands ImGui the frame's input from the engine's <see cref="InputSnapshot"/> as events, for what changed since
/// the last frame it fed: window focus, mouse position, buttons and wheel, modifiers and keys. The snapshot holds
/// a key tapped between two frames (pressed and released before the poll, as <c>xdotool key</c> sends it) down for
/// one frame, so ImGui sees that tap as a press and then a release instead of missing it; ImGui's event queue
/// spreads such changes over frames itself.
/// </summary>
internal sealed class ImGuiInputFeeder
{
    private static readonly (Key Key, ImGuiKey ImGui)[] Keys = BuildKeys();
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly bool[] keysDown = new bool[Keys.Length];
    private readonly bool[] buttonsDown = new bool[Buttons.Length];
    private readonly bool[] modifiersDown = new bool[4];
    private bool? focused;

    public void Feed(ImGuiIOPtr io, InputSnapshot input, bool windowFocused)
    {
        if (focused != windowFocused)
        {
            focused = windowFocused;
            io.AddFocusEvent(windowFocused);
            if (!windowFocused)
            {
                // ImGui lets go of every key when the window loses focus; keys still held are sent again on return.
                Array.Clear(keysDown);
                Array.Clear(modifiersDown);
            }
        }

        System.Numerics.Vector2 mouse = ScreenCoordinates.ToTopLeft(input.MousePosition, input.ScreenSize.Y);
        io.AddMousePosEvent(mouse.X, mouse.Y);
        for (int i = 0; i < Buttons.Length; i++)
        {
            bool down = input.IsMouseButtonDown(Buttons[i]);
            if (down != buttonsDown[i])
            {
                buttonsDown[i] = down;
                io.AddMouseButtonEvent(i, down);
            }
        }

        if (input.MouseWheel != System.Numerics.Vector2.Zero)
        {
            io.AddMouseWheelEvent(input.MouseWheel.X, input.MouseWheel.Y);
        }

        FeedModifier(io, 0, ImGuiKey.ImGuiMod_Ctrl, input.IsKeyDown(Key.LeftControl) || input.IsKeyDown(Key.RightControl));
        FeedModifier(io, 1, ImGuiKey.ImGuiMod_Shift, input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift));
        FeedModifier(io, 2, ImGuiKey.ImGuiMod_Alt, input.IsKeyDown(Key.LeftAlt) || input.IsKeyDown(Key.RightAlt));
        FeedModifier(io, 3, ImGuiKey.ImGuiMod_Super, input.IsKeyDown(Key.LeftSuper) || input.IsKeyDown(Key.RightSuper));
        for (int i = 0; i < Keys.Length; i++)
        {
            bool down = input.IsKeyDown(Keys[i].Key);
            if (down != keysDown[i])
            {
                keysDown[i] = down;
                io.AddKeyEvent(Keys[i].ImGui, down);
            }
        }
    }

    private void FeedModifier(ImGuiIOPtr io, int index, ImGuiKey modifier, bool down)
    {
        if (down != modifiersDown[index])
        {
            modifiersDown[index] = down;
            io.AddKeyEvent(modifier, down);
        }
    }

    private static (Key, ImGuiKey)[] BuildKeys()
    {
        var keys = new List<(Key, ImGuiKey)>();
        foreach (Key key in Enum.GetValues<Key>())
        {
            ImGuiKey imGuiKey = ImGuiKeyMap.ToImGui(key);
            if (imGuiKey != ImGuiKey.None)
            {
                keys.Add((key, imGuiKey));
            }
        }

        return [.. keys];
    }
}
