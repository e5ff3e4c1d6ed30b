using ImGuiNET;

namespace Orvex.Engine.Raylib.Gui;

/// <summary>What ImGui needs of the window it runs in: the font texture, focus, typed text and drawing its lists.</summary>
internal unsafe interface IImGuiPlatform : IDisposable
{
    /// <summary>Makes a texture of the font atlas (RGBA, 8 bits a channel) and returns its id for ImGui's draw commands.</summary>
    IntPtr CreateFontTexture(byte* pixels, int width, int height);

    bool IsWindowFocused { get; }

    /// <summary>The next character typed since the last frame, or 0 when there is none left.</summary>
    int NextTypedCharacter();

    void Draw(ImDrawDataPtr data);
}
