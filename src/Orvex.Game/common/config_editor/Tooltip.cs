using System.Numerics;

namespace Orvex.Common.ConfigEditor;

/// <summary>A help text shown for a few seconds of real time in a fixed place of the editor.</summary>
public sealed class Tooltip
{
    public const float Duration = 3f;
    public const float X = 10f;
    public const float Y = 50f;
    public const float Width = 300f;
    public const float Height = 100f;

    private readonly string _text;
    private readonly float _endTime;
    private readonly Vector2 _position;

    /// <param name="message">The text shown.</param>
    /// <param name="position">Where it was asked for; the tip is always shown in the same place.</param>
    /// <param name="realtimeNow">The real time now, from which the tip lasts <see cref="Duration"/> seconds.</param>
    public Tooltip(string message, Vector2 position, float realtimeNow)
    {
        _text = message ?? string.Empty;
        _position = position;
        _endTime = realtimeNow + Duration;
    }

    public string Text => _text;

    public float EndTime => _endTime;

    public bool HasExpired(float realtimeNow) => realtimeNow >= _endTime;

    public void Draw(IConfigEditorGui gui)
    {
        gui.LabelInRect(_text, X, Y, Width, Height, "tooltip");
    }
}
