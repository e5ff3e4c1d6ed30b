using System.Numerics;
using ImGuiNET;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Input;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Raylib.DevConsole;

/// <summary>
/// The developer console's ImGui window: the scrolling output above, the command line below. Enter runs the line,
/// Tab completes the word being typed (listing the candidates when there are several), up and down browse the
/// history. Visible while the console is open; its close button closes the console. The backquote that opens and
/// closes it is never typed into the line. ImGui lets go of the line on Enter and gives it back a frame or two
/// later; what is typed in between (and right after the console opens) is put on the line in order, not lost.
/// The line grows as long as what is typed or pasted. Draws without allocating, except when a line is entered,
/// grows or is edited through Tab or the history.
/// </summary>
public sealed unsafe class DeveloperConsoleWindow : IImGuiWindow, IDisposable
{
    public const string Title = "Console";
    private const int LineBytes = 512;

    private static readonly Vector4 InputColour = new(0.55f, 0.75f, 1f, 1f);
    private static readonly Vector4 ErrorColour = new(1f, 0.45f, 0.4f, 1f);

    private readonly World world;
    private readonly DeveloperConsole console;
    private readonly ConsoleToggleHook toggle;
    private readonly Utf8LineBuffer line = new(LineBytes);
    private readonly ImGuiInputTextCallback editCallback;
    private long shownVersion = -1;
    private int lastDrawnFrame = -2;
    private bool focusLine;
    private bool lineActive;
    private bool reclaimingLine;
    private bool cursorToEnd;
    private bool typingAnnounced;

    private DeveloperConsoleWindow(World world, DeveloperConsole console)
    {
        this.world = world;
        this.console = console;
        toggle = new ConsoleToggleHook(console, InputSnapshot.Of(world));
        editCallback = OnEdit; // kept, so the delegate handed to ImGui lives as long as the window
    }

    public bool IsVisible => console.IsOpen;

    /// <summary>
    /// Shows the world's <see cref="DeveloperConsole"/> in the world's ImGui layer and toggles it with the backquote key.
    /// Dispose to take both away again.
    /// </summary>
    public static DeveloperConsoleWindow Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var window = new DeveloperConsoleWindow(world, DeveloperConsole.Of(world));
        ImGuiLayer.Of(world).Register(window);
        world.Loop.AddHook(LoopPhase.PollInput, window.toggle, ConsoleToggleHook.Order);
        return window;
    }

    public void Dispose()
    {
        ImGuiLayer.Of(world).Unregister(this);
        world.Loop.RemoveHook(LoopPhase.PollInput, toggle);
        line.Dispose();
    }

    public void Draw()
    {
        // The layer runs no ImGui frame while nothing is visible, so a gap in the drawn frames means the window just opened.
        int frame = world.Time.FrameCount;
        bool opened = frame != lastDrawnFrame + 1;
        lastDrawnFrame = frame;
        if (opened)
        {
            focusLine = true;
            reclaimingLine = true;
            typingAnnounced = false;
            shownVersion = -1;
        }

        ImGui.SetNextWindowPos(new Vector2(16f, 16f), ImGuiCond.FirstUseEver);
        ImGui.SetNextWindowSize(new Vector2(760f, 380f), ImGuiCond.FirstUseEver);
        bool open = true;
        if (ImGui.Begin(Title, ref open, ImGuiWindowFlags.NoCollapse))
        {
            DrawOutput();
            ImGui.Separator();
            DrawLine();
        }

        ImGui.End();
        if (!open)
        {
            console.Close();
        }
    }

    private void DrawOutput()
    {
        float footer = ImGui.GetStyle().ItemSpacing.Y + ImGui.GetFrameHeightWithSpacing();
        ImGui.BeginChild("output", new Vector2(0f, -footer), false, ImGuiWindowFlags.HorizontalScrollbar);
        ConsoleScrollback output = console.Output;
        for (int i = 0; i < output.Count; i++)
        {
            ConsoleLine entry = output[i];
            bool coloured = entry.Kind != ConsoleLineKind.Output;
            if (coloured)
            {
                ImGui.PushStyleColor(ImGuiCol.Text, entry.Kind == ConsoleLineKind.Error ? ErrorColour : InputColour);
            }

            ImGui.TextUnformatted(entry.Text);
            if (coloured)
            {
                ImGui.PopStyleColor();
            }
        }

        if (output.Version != shownVersion)
        {
            shownVersion = output.Version;
            ImGui.SetScrollHereY(1f);
        }

        ImGui.EndChild();
    }

    private void DrawLine()
    {
        const ImGuiInputTextFlags flags = ImGuiInputTextFlags.EnterReturnsTrue | ImGuiInputTextFlags.CallbackCompletion
            | ImGuiInputTextFlags.CallbackHistory | ImGuiInputTextFlags.CallbackCharFilter
            | ImGuiInputTextFlags.CallbackResize | ImGuiInputTextFlags.CallbackAlways;
        if (focusLine)
        {
            ImGui.SetKeyboardFocusHere();
            focusLine = false;
        }

        if (reclaimingLine && !lineActive)
        {
            TakeTypedCharacters();
        }

        ImGui.PushItemWidth(-1f);
        bool entered = ImGui.InputText("##line", line.Pointer, line.Size, flags, editCallback);
        bool active = ImGui.IsItemActive();
        if (active && !typingAnnounced)
        {
            typingAnnounced = true; // once each time the console opens
            world.Log.Info("Developer console takes typing.");
        }

        lineActive = active;
        if (active)
        {
            reclaimingLine = false;
        }
        ImGui.PopItemWidth();
        ImGui.SetItemDefaultFocus();
        if (entered)
        {
            string text = line.Read();
            line.Clear();
            console.Execute(text);
            focusLine = true; // Enter leaves the field; take it back for the next line
            reclaimingLine = true;
            lineActive = false;
        }
    }

    /// <summary>
    /// While the line is being given back, ImGui has no field to put this frame's typed characters in and would
    /// drop them: they go on the line here instead (minus the toggle key), and the cursor goes after them once the
    /// field is back (ImGui selects the whole line when it gives focus, so the next letter would replace it).
    /// </summary>
    private void TakeTypedCharacters()
    {
        ImGuiIO* io = ImGui.GetIO().NativePtr;
        ImVector* queue = &io->InputQueueCharacters;
        if (queue->Size == 0)
        {
            return;
        }

        var typed = new ReadOnlySpan<char>((void*)queue->Data, queue->Size); // ImGui's characters are UTF-16 units
        for (int start = 0; start < typed.Length;)
        {
            int toggle = typed[start..].IndexOf('`');
            int end = toggle < 0 ? typed.Length : start + toggle;
            line.Append(typed[start..end]);
            start = end + 1;
        }

        *(int*)queue = 0; // ImVector starts with its size: the characters are taken
        cursorToEnd = true;
    }

    private int OnEdit(ImGuiInputTextCallbackData* native)
    {
        var data = new ImGuiInputTextCallbackDataPtr(native);
        switch (data.EventFlag)
        {
            case ImGuiInputTextFlags.CallbackCharFilter:
                return data.EventChar == '`' ? 1 : 0; // the toggle key is not text; a tilde (Shift with it) is

            case ImGuiInputTextFlags.CallbackResize:
                // The field's text outgrew the buffer: give it a larger one holding the same text.
                line.EnsureCapacity(data.BufSize);
                data.NativePtr->Buf = (byte*)line.Pointer;
                return 0;

            case ImGuiInputTextFlags.CallbackAlways:
                if (cursorToEnd)
                {
                    cursorToEnd = false;
                    data.CursorPos = data.BufTextLen;
                    data.SelectionStart = data.BufTextLen;
                    data.SelectionEnd = data.BufTextLen;
                }

                return 0;

            case ImGuiInputTextFlags.CallbackCompletion:
            {
                ConsoleCompletion completion = console.Complete(Utf8LineBuffer.Read(data.Buf, data.BufTextLen));
                Replace(data, completion.Line);
                if (completion.Candidates.Count > 1)
                {
                    console.Print(string.Join("  ", completion.Candidates));
                }

                return 0;
            }

            case ImGuiInputTextFlags.CallbackHistory:
            {
                string current = Utf8LineBuffer.Read(data.Buf, data.BufTextLen);
                string shown = data.EventKey == ImGuiKey.UpArrow ? console.History.Previous(current) : console.History.Next(current);
                if (shown != current)
                {
                    Replace(data, shown);
                }

                return 0;
            }

            default:
                return 0;
        }
    }

    private static void Replace(ImGuiInputTextCallbackDataPtr data, string text)
    {
        data.DeleteChars(0, data.BufTextLen);
        data.InsertChars(0, text);
    }
}
