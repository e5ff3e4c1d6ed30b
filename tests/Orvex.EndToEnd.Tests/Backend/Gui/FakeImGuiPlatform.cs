using ImGuiNET;
using Orvex.Engine.Raylib.Gui;

namespace Orvex.EndToEnd.Tests.Backend.Gui;

/// <summary>A window that is always focused, takes typed text from a queue and draws nothing.</summary>
internal sealed unsafe class FakeImGuiPlatform : IImGuiPlatform
{
    private readonly Queue<int> typed = new();

    public int DrawnFrames { get; private set; }

    public bool IsWindowFocused => true;

    public void Type(string text)
    {
        foreach (char c in text)
        {
            typed.Enqueue(c);
        }
    }

    public IntPtr CreateFontTexture(byte* pixels, int width, int height) => 1;

    public int NextTypedCharacter() => typed.Count > 0 ? typed.Dequeue() : 0;

    public void Draw(ImDrawDataPtr data) => DrawnFrames++;

    public void Dispose()
    {
    }
}
