using System.Numerics;

namespace Orvex.Engine.Ui.Events;

/// <summary>
/// The pointers of this frame, mouse and touches in one stream, in screen pixels with y up. The desktop
/// backend reports them in the input phase; tests report them directly. A pointer is held down while it is
/// reported down; a finger that is no longer reported is released where it was last seen.
/// </summary>
public sealed class UiPointerInput
{
    /// <summary>The mouse's pointer id (its left button); fingers use their own ids, 0 and up.</summary>
    public const int MouseId = -1;

    internal struct PointerState
    {
        public int Id;
        public Vector2 Position;
        public bool Down;
        public bool Reported;
        public bool Persistent;
    }

    private PointerState[] pointers = new PointerState[4];
    private int count;

    internal int Count => count;

    internal ref PointerState this[int index] => ref pointers[index];

    /// <summary>The wheel's movement this frame, applied at the mouse pointer.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Reports the mouse: where it is and whether its button is held.</summary>
    public void SetMouse(Vector2 position, bool buttonDown) => Set(MouseId, position, buttonDown, persistent: true);

    /// <summary>Reports one finger touching the screen this frame.</summary>
    public void SetTouch(int fingerId, Vector2 position) => Set(fingerId, position, true, persistent: false);

    /// <summary>Reports a pointer by id (a finger lifted this frame is reported with <paramref name="down"/> false).</summary>
    public void Set(int id, Vector2 position, bool down, bool persistent = false)
    {
        for (int i = 0; i < count; i++)
        {
            if (pointers[i].Id != id) continue;
            pointers[i].Position = position;
            pointers[i].Down = down;
            pointers[i].Reported = true;
            pointers[i].Persistent |= persistent;
            return;
        }
        if (count == pointers.Length) Array.Resize(ref pointers, count * 2);
        pointers[count++] = new PointerState { Id = id, Position = position, Down = down, Reported = true, Persistent = persistent };
    }

    /// <summary>Whether the pointer counts as held this frame: a finger must have been reported again.</summary>
    internal static bool IsHeld(in PointerState state) => state.Down && (state.Reported || state.Persistent);

    /// <summary>After the event system has read the frame: fingers lifted or no longer reported are forgotten.</summary>
    internal void EndFrame()
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            PointerState state = pointers[i];
            bool keep = state.Persistent || IsHeld(state);
            state.Reported = false;
            if (keep) pointers[kept++] = state;
        }
        count = kept;
        ScrollDelta = Vector2.Zero;
    }
}
