using System.Runtime.InteropServices;
using System.Text;

namespace Orvex.Engine.Raylib.DevConsole;

/// <summary>
/// The zero-terminated UTF-8 buffer an ImGui text field edits in place, in native memory so that it can grow when
/// the field asks for more room (a long typed or pasted line is kept whole). Its text is read and appended as strings.
/// </summary>
internal sealed unsafe class Utf8LineBuffer : IDisposable
{
    private byte* bytes;
    private int size;

    public Utf8LineBuffer(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        bytes = (byte*)NativeMemory.AllocZeroed((nuint)size);
        this.size = size;
    }

    public IntPtr Pointer => (IntPtr)bytes;

    public uint Size => (uint)size;

    /// <summary>The bytes of text before the terminating zero.</summary>
    public int Length => new ReadOnlySpan<byte>(bytes, size).IndexOf((byte)0) is var end and >= 0 ? end : size;

    public string Read() => Encoding.UTF8.GetString(bytes, Length);

    public static string Read(IntPtr text, int length) => Encoding.UTF8.GetString((byte*)text, length);

    public void Clear() => bytes[0] = 0;

    /// <summary>Makes room for at least <paramref name="needed"/> bytes, the terminating zero included, keeping the text.</summary>
    public void EnsureCapacity(int needed)
    {
        if (needed <= size)
        {
            return;
        }

        int grown = Math.Max(needed, size * 2);
        bytes = (byte*)NativeMemory.Realloc(bytes, (nuint)grown);
        new Span<byte>(bytes + size, grown - size).Clear();
        size = grown;
    }

    /// <summary>Adds <paramref name="text"/> after the text there is, growing the buffer when it must.</summary>
    public void Append(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
        {
            return;
        }

        int length = Length;
        int added = Encoding.UTF8.GetByteCount(text);
        EnsureCapacity(length + added + 1);
        Encoding.UTF8.GetBytes(text, new Span<byte>(bytes + length, added));
        bytes[length + added] = 0;
    }

    public void Dispose()
    {
        if (bytes != null)
        {
            NativeMemory.Free(bytes);
            bytes = null;
            size = 0;
        }
    }
}
