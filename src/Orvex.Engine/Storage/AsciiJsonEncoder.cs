using System.Text;
using System.Text.Encodings.Web;

namespace Orvex.Engine.Storage;

/// <summary>
/// Escapes JSON strings down to printable ASCII: quote, backslash, backspace, form feed, newline, carriage
/// return and tab get their two-character escapes; every other character outside 32..126 becomes \u and four
/// lower-case hex digits of its UTF-16 code unit (a character beyond the basic plane as its two surrogates).
/// </summary>
public sealed class AsciiJsonEncoder : JavaScriptEncoder
{
    public static readonly AsciiJsonEncoder Instance = new();

    private AsciiJsonEncoder()
    {
    }

    // A character beyond the basic plane: two escapes of six characters each.
    public override int MaxOutputCharactersPerInputCharacter => 12;

    public override bool WillEncode(int unicodeScalar) =>
        unicodeScalar < 32 || unicodeScalar > 126 || unicodeScalar == '"' || unicodeScalar == '\\';

    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
    {
        for (int i = 0; i < textLength; i++)
        {
            if (WillEncode(text[i]))
                return i;
        }
        return -1;
    }

    public override unsafe bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        var destination = new Span<char>(buffer, bufferLength);
        numberOfCharactersWritten = 0;

        char shortEscape = unicodeScalar switch
        {
            '"' => '"',
            '\\' => '\\',
            '\b' => 'b',
            '\f' => 'f',
            '\n' => 'n',
            '\r' => 'r',
            '\t' => 't',
            _ => '\0',
        };
        if (shortEscape != '\0')
        {
            if (destination.Length < 2)
                return false;
            destination[0] = '\\';
            destination[1] = shortEscape;
            numberOfCharactersWritten = 2;
            return true;
        }

        if (!WillEncode(unicodeScalar))
        {
            if (destination.Length < 1)
                return false;
            destination[0] = (char)unicodeScalar;
            numberOfCharactersWritten = 1;
            return true;
        }

        if (unicodeScalar <= char.MaxValue)
            return TryWriteUnitEscape((char)unicodeScalar, destination, ref numberOfCharactersWritten);

        Span<char> units = stackalloc char[2];
        new Rune(unicodeScalar).EncodeToUtf16(units);
        if (destination.Length < 12)
            return false;
        return TryWriteUnitEscape(units[0], destination, ref numberOfCharactersWritten)
               && TryWriteUnitEscape(units[1], destination[6..], ref numberOfCharactersWritten);
    }

    private static bool TryWriteUnitEscape(char unit, Span<char> destination, ref int written)
    {
        if (destination.Length < 6)
            return false;
        destination[0] = '\\';
        destination[1] = 'u';
        ((int)unit).TryFormat(destination[2..6], out _, "x4");
        written += 6;
        return true;
    }
}
