/*
 * Turns the editor's drawing calls into ImGui calls as they arrive, keeping between them only the
 * scale, an item counter and a stack of open rows and groups. Begin resets all three and opens the
 * window that End closes, so the other calls belong between those two. Labels, buttons, text
 * fields, groups and the scroll view first pass through NextItem, which consults the top of the
 * stack to decide whether the item stays on the current line. Each horizontal or vertical Begin
 * needs its matching End, innermost first, because the End calls pop that stack.
 */
using System.Numerics;
using ImGuiNET;

namespace Orvex.Common.ConfigEditor;

/// <summary>
/// The editor drawn with ImGui inside the ImGui layer's frame: one borderless window over the whole screen, its
/// text scaled like the editor's virtual canvas. Rows lay their items side by side; groups stack them. The named
/// styles are ImGui's own look: a framed scroll view, the rest plain. A developer tool, drawn only while shown.
/// </summary>
internal sealed class ImGuiConfigEditorGui : IConfigEditorGui
{
    private const ImGuiWindowFlags EditorFlags = ImGuiWindowFlags.NoTitleBar | ImGuiWindowFlags.NoResize | ImGuiWindowFlags.NoMove
        | ImGuiWindowFlags.NoCollapse | ImGuiWindowFlags.NoSavedSettings | ImGuiWindowFlags.NoScrollbar;

    private const ImGuiWindowFlags TipFlags = ImGuiWindowFlags.NoDecoration | ImGuiWindowFlags.NoInputs | ImGuiWindowFlags.NoSavedSettings
        | ImGuiWindowFlags.NoFocusOnAppearing;

    private const float TextFieldWidth = 120f;
    private const uint TextFieldLength = 256;

    private readonly List<Layout> _layouts = new();
    private float _scale = 1f;
    /// <summary>
    /// Numbers buttons and text fields within a pass, so two "True" buttons get different ImGui
    /// ids. An item keeps its id across passes only while the same number of them is drawn before
    /// it.
    /// </summary>
    private int _id;

    public float ScreenWidth => ImGui.GetIO().DisplaySize.X;

    public float ScreenHeight => ImGui.GetIO().DisplaySize.Y;

    public void Begin(float scale)
    {
        _scale = scale;
        _id = 0;
        // Drops rows left open by a pass that an exception cut short.
        _layouts.Clear();
        // Position and size apply to the next window begun, so they precede Begin; the font scale
        // acts on the current window, so it follows.
        ImGui.SetNextWindowPos(Vector2.Zero);
        ImGui.SetNextWindowSize(ImGui.GetIO().DisplaySize);
        ImGui.Begin("Runtime configuration editor", EditorFlags);
        ImGui.SetWindowFontScale(scale);
    }

    public void End()
    {
        ImGui.End();
    }

    public Vector2 BeginScrollView(Vector2 scrollPosition, float width, float height, string style)
    {
        NextItem();
        // A zero size lets the child fill the space left in the window. ImGui keeps the scroll
        // offset itself, and the caller gets the current one back.
        ImGui.BeginChild("scroll", Vector2.Zero, true);
        return new Vector2(ImGui.GetScrollX(), ImGui.GetScrollY());
    }

    public void EndScrollView()
    {
        ImGui.EndChild();
    }

    public void BeginHorizontal()
    {
        // Called before the push, so the new group counts as an item of the enclosing layout, not
        // of its own.
        NextItem();
        ImGui.BeginGroup();
        _layouts.Add(new Layout(horizontal: true));
    }

    public void EndHorizontal()
    {
        _layouts.RemoveAt(_layouts.Count - 1);
        ImGui.EndGroup();
    }

    public void BeginVertical(string style)
    {
        NextItem();
        ImGui.BeginGroup();
        _layouts.Add(new Layout(horizontal: false));
    }

    public void EndVertical()
    {
        _layouts.RemoveAt(_layouts.Count - 1);
        ImGui.EndGroup();
    }

    public void Label(string text, float width = 0f)
    {
        NextItem();
        if (width <= 0f)
        {
            ImGui.TextUnformatted(text);
            return;
        }

        ImGui.BeginGroup();
        ImGui.TextUnformatted(text);
        // An invisible spacer gives the group a minimum width: 100 at scale 2 reserves 200 pixels,
        // and longer text widens it further.
        ImGui.Dummy(new Vector2(width * _scale, 0f));
        ImGui.EndGroup();
    }

    public bool Button(string text, bool enabled = true, string? style = null)
    {
        NextItem();
        ImGui.PushID(_id++);
        ImGui.BeginDisabled(!enabled);
        var pressed = ImGui.Button(text);
        ImGui.EndDisabled();
        ImGui.PopID();
        return pressed && enabled;
    }

    public string TextField(string text)
    {
        NextItem();
        ImGui.PushID(_id++);
        var value = text ?? string.Empty;
        ImGui.SetNextItemWidth(TextFieldWidth * _scale);
        ImGui.InputText("##value", ref value, TextFieldLength);
        ImGui.PopID();
        return value;
    }

    public void LabelInRect(string text, float x, float y, float width, float height, string style)
    {
        ImGui.SetNextWindowPos(new Vector2(x, y) * _scale);
        ImGui.SetNextWindowSize(new Vector2(width, height) * _scale);
        ImGui.Begin("##tooltip", TipFlags);
        ImGui.SetWindowFontScale(_scale);
        ImGui.TextWrapped(text);
        ImGui.End();
    }

    /// <summary>In a row, every item after the first goes on the same line.</summary>
    private void NextItem()
    {
        if (_layouts.Count == 0)
        {
            return;
        }

        var layout = _layouts[^1];
        if (layout.Horizontal && layout.HasItem)
        {
            ImGui.SameLine();
        }

        layout.HasItem = true;
        // Layout is a struct, so the changed copy must be stored back or the row would forget its
        // first item.
        _layouts[^1] = layout;
    }

    private struct Layout
    {
        public Layout(bool horizontal)
        {
            Horizontal = horizontal;
            HasItem = false;
        }

        public bool Horizontal { get; }

        public bool HasItem { get; set; }
    }
}
