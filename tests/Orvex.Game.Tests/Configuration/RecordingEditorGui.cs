using System.Numerics;
using Orvex.Common.ConfigEditor;

namespace Orvex.Game.Tests.Configuration;

/// <summary>
/// A drawing surface that writes down what the editor draws, one line per row ("name | control | control"), and
/// plays the user: buttons to press and texts to type into the field after a given label, in the next pass.
/// </summary>
internal sealed class RecordingEditorGui : IConfigEditorGui
{
    private readonly List<string> _press = new();
    private readonly Dictionary<string, string> _type = new();
    private readonly Stack<List<string>> _rows = new();
    private string _lastLabel = string.Empty;

    public float ScreenWidth { get; set; } = 1000f;

    public float ScreenHeight { get; set; } = 500f;

    /// <summary>Every row of the last pass, in drawing order.</summary>
    public List<string> Rows { get; } = new();

    /// <summary>Everything outside rows in the last pass, in drawing order.</summary>
    public List<string> Loose { get; } = new();

    public void Press(string label) => _press.Add(label);

    public void Type(string afterLabel, string text) => _type[afterLabel] = text;

    public void Begin(float scale)
    {
        Rows.Clear();
        Loose.Clear();
        Loose.Add($"scale {scale}");
    }

    public void End()
    {
        Assert.Empty(_rows);
    }

    public Vector2 BeginScrollView(Vector2 scrollPosition, float width, float height, string style)
    {
        Loose.Add($"scroll view {width}x{height} {style}");
        return scrollPosition;
    }

    public void EndScrollView() => Loose.Add("end of scroll view");

    public void BeginHorizontal() => _rows.Push(new List<string>());

    public void EndHorizontal() => Rows.Add(string.Join(" | ", _rows.Pop()));

    public void BeginVertical(string style) => Loose.Add($"group {style}");

    public void EndVertical() => Loose.Add("end of group");

    public void Label(string text, float width = 0f)
    {
        _lastLabel = text;
        Add(width > 0f ? $"{text} ({width})" : text);
    }

    public bool Button(string text, bool enabled = true, string? style = null)
    {
        Add($"[{text}]{(enabled ? string.Empty : " disabled")}{(style is null ? string.Empty : " " + style)}");
        var index = _press.IndexOf(text);
        if (!enabled || index < 0)
        {
            return false;
        }

        _press.RemoveAt(index);
        return true;
    }

    public string TextField(string text)
    {
        Add($"<{text}>");
        return _type.Remove(_lastLabel, out var typed) ? typed : text;
    }

    public void LabelInRect(string text, float x, float y, float width, float height, string style)
    {
        Loose.Add($"{style} '{text}' at {x},{y} {width}x{height}");
    }

    private void Add(string item)
    {
        if (_rows.Count > 0)
        {
            _rows.Peek().Add(item);
        }
        else
        {
            Loose.Add(item);
        }
    }
}
