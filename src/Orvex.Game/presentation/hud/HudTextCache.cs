#nullable enable
namespace Orvex;

/// <summary>
/// The texts one HUD label shows, made once per value and reused, so that a label that changes every step (the
/// next-wave countdown) or on every kill allocates nothing once it has shown its values. Kept per label: a new
/// pattern starts the texts afresh, and past <see cref="Capacity"/> values a text is made without being kept.
/// </summary>
public sealed class HudTextCache
{
    public const int Capacity = 8192;

    private readonly Dictionary<long, string> _texts = new();
    private string? _pattern;

    public int Count => _texts.Count;

    /// <summary><paramref name="pattern"/> filled with <paramref name="value"/> ("Stage {0}").</summary>
    public string Of(string pattern, int value)
    {
        Use(pattern);
        return _texts.TryGetValue(value, out var text) ? text : Keep(value, HudText.Format(pattern, value));
    }

    /// <summary><paramref name="pattern"/> filled with two values ("{0}/{1}").</summary>
    public string Of(string pattern, int first, int second)
    {
        Use(pattern);
        var key = ((long)first << 32) | (uint)second;
        return _texts.TryGetValue(key, out var text) ? text : Keep(key, HudText.Format(pattern, first, second));
    }

    /// <summary><paramref name="pattern"/> filled with the countdown text of <paramref name="seconds"/> ("Next wave 05:00").</summary>
    public string Countdown(string pattern, float seconds)
    {
        Use(pattern);
        long key = HudFormat.CountdownKey(seconds);
        return _texts.TryGetValue(key, out var text) ? text : Keep(key, HudText.Format(pattern, HudFormat.CountdownOfKey((int)key)));
    }

    private void Use(string pattern)
    {
        if (!ReferenceEquals(pattern, _pattern) && !string.Equals(pattern, _pattern, StringComparison.Ordinal))
        {
            _texts.Clear();
        }

        _pattern = pattern;
    }

    private string Keep(long key, string text)
    {
        if (_texts.Count < Capacity)
        {
            _texts[key] = text;
        }

        return text;
    }
}
