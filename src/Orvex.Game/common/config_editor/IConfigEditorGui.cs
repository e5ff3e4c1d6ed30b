using System.Numerics;

namespace Orvex.Common.ConfigEditor;

/// <summary>
/// The immediate-mode drawing the configuration editor needs: called every drawing pass, in layout order, and
/// answering what the user did in that pass. Styles are named ("Box", "group", "help", "tooltip"); a surface
/// without a style of that name draws its plain look.
/// </summary>
public interface IConfigEditorGui
{
    float ScreenWidth { get; }

    float ScreenHeight { get; }

    /// <summary>Starts a pass over a virtual canvas scaled uniformly by <paramref name="scale"/>.</summary>
    void Begin(float scale);

    void End();

    /// <summary>A scroll view of the given size at the given offset; returns the offset after this pass.</summary>
    Vector2 BeginScrollView(Vector2 scrollPosition, float width, float height, string style);

    void EndScrollView();

    void BeginHorizontal();

    void EndHorizontal();

    void BeginVertical(string style);

    void EndVertical();

    /// <summary>A label; a width of 0 lets it take the width of its text.</summary>
    void Label(string text, float width = 0f);

    /// <summary>A button; true in the pass it was pressed. A disabled button is drawn but cannot be pressed.</summary>
    bool Button(string text, bool enabled = true, string? style = null);

    /// <summary>A one-line text field showing <paramref name="text"/>; returns the text after this pass's typing.</summary>
    string TextField(string text);

    /// <summary>A label in a fixed rectangle of the scaled canvas, above the rest.</summary>
    void LabelInRect(string text, float x, float y, float width, float height, string style);
}
