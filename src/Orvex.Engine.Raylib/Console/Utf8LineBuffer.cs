using System.Text;

namespace Orvex.Engine.Raylib.DevConsole;

/// <summary>The fixed, zero-terminated UTF-8 buffer an ImGui text field edits in place, with its text read and written as strings.</summary>
internal sealed class Utf8LineBuffer
{
    public Utf8LineBuffer(int size)
    {
        Bytes = new byte[size];
    }

    public byte[] Bytes { get; }

    public uint Size => (uint)Bytes.Length;

    public string Read()
    {
        int length = Array.IndexOf(Bytes, (byte)0);
        return Encoding.UTF8.GetString(Bytes, 0, length < 0 ? Bytes.Length : length);
    }

    public static unsafe string Read(IntPtr text, int length) => Encoding.UTF8.GetString((byte*)text, length);

    public void Clear() => Array.Clear(Bytes);
}
