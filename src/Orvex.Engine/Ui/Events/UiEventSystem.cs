using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Ui.Events;

/// <summary>
/// Turns the frame's pointers into UI events: hit-tests each pointer (topmost first), sends enter and exit,
/// down to the nearest down handler (or click handler), up to the object that took the press, a click when the
/// release is over that same object, drags past the threshold to the nearest drag handler (which cancels the
/// click of another object), and wheel scrolls. Runs once a frame, after the fixed steps and before the updates.
/// </summary>
public sealed class UiEventSystem
{
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> PotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);
    private static readonly Action<ISubmitHandler, PointerEventData> SubmitCall = static (h, d) => h.OnSubmit(d);

    private readonly UiSystem ui;
    private readonly Dictionary<int, PointerEventData> pointerData = new();

    internal UiEventSystem(UiSystem ui, EngineLog log)
    {
        this.ui = ui;
        Events = new UiEvents(log);
    }

    /// <summary>Pixels a pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>When false no pointer events are sent (the pointers are still followed).</summary>
    public bool Enabled { get; set; } = true;

    public UiEvents Events { get; }

    /// <summary>The state of a pointer as last processed (none before its first frame).</summary>
    public PointerEventData? GetPointer(int pointerId) => pointerData.TryGetValue(pointerId, out var data) ? data : null;

    /// <summary>Sends the submit event to <paramref name="target"/> (a button presses as on a tap); true when it had a handler.</summary>
    public bool Submit(GameObject target) => Events.Execute(target, new PointerEventData(UiPointerInput.MouseId), SubmitCall);

    internal void Process(UiPointerInput input)
    {
        for (int i = 0; i < input.Count; i++)
        {
            ref UiPointerInput.PointerState state = ref input[i];
            bool held = UiPointerInput.IsHeld(state);
            Vector2 scroll = state.Id == UiPointerInput.MouseId ? input.ScrollDelta : Vector2.Zero;
            ProcessPointer(state.Id, state.Position, held, state.Persistent, scroll);
        }
        input.EndFrame();
    }

    private void ProcessPointer(int id, Vector2 position, bool held, bool persistent, Vector2 scroll)
    {
        if (!pointerData.TryGetValue(id, out PointerEventData? data))
        {
            data = new PointerEventData(id) { Position = position };
            pointerData.Add(id, data);
        }
        data.ResetUsed();
        data.Delta = position - data.Position;
        data.Position = position;
        data.ScrollDelta = scroll;
        UiRaycastResult hit = Enabled ? ui.Raycast(position) : default;
        data.PointerCurrentRaycast = hit;
        if (!Enabled) return;

        bool pressed = held && !data.IsPressed;
        bool released = !held && data.IsPressed;
        HoverTo(data, persistent || held ? hit.GameObject : null);
        if (pressed) Press(data, hit);
        else if (held) DragOn(data);
        if (released) Release(data, hit);
        if (scroll != Vector2.Zero) Events.ExecuteHierarchy(hit.GameObject, data, Scroll);
    }

    private void Press(PointerEventData data, UiRaycastResult hit)
    {
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = hit;
        GameObject? target = hit.GameObject;
        GameObject? pressedObject = Events.ExecuteHierarchy(target, data, Down) ?? UiEvents.GetEventHandler<IPointerClickHandler>(target);
        data.PointerPress = pressedObject;
        data.RawPointerPress = target;
        data.ClickCount = 1;
        data.PointerDrag = UiEvents.GetEventHandler<IDragHandler>(target);
        if (data.PointerDrag != null) Events.Execute(data.PointerDrag, data, PotentialDrag);
    }

    private void DragOn(PointerEventData data)
    {
        if (data.PointerDrag == null || data.PointerDrag.IsDestroyed) return;
        if (!data.Dragging)
        {
            float moved = Vector2.Distance(data.PressPosition, data.Position);
            if (data.UseDragThreshold && moved < DragThreshold) return;
            Events.Execute(data.PointerDrag, data, BeginDrag);
            data.Dragging = true;
        }
        if (data.PointerPress != data.PointerDrag)
        {
            if (data.PointerPress != null) Events.Execute(data.PointerPress, data, Up);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        if (data.Delta != Vector2.Zero) Events.Execute(data.PointerDrag, data, Drag);
    }

    private void Release(PointerEventData data, UiRaycastResult hit)
    {
        data.IsPressed = false;
        GameObject? pressedObject = data.PointerPress;
        if (pressedObject != null) Events.Execute(pressedObject, data, Up);
        GameObject? clickTarget = UiEvents.GetEventHandler<IPointerClickHandler>(hit.GameObject);
        if (pressedObject != null && pressedObject == clickTarget && data.EligibleForClick)
        {
            Events.Execute(pressedObject, data, Click);
        }
        if (data.PointerDrag != null && data.Dragging) Events.Execute(data.PointerDrag, data, EndDrag);
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
    }

    /// <summary>Exit for the objects the pointer left, enter for those it came over (ancestors shared by both get neither).</summary>
    private void HoverTo(PointerEventData data, GameObject? target)
    {
        GameObject? previous = data.PointerEnter;
        if (previous == target) return;
        Transform? common = CommonAncestor(previous?.Transform, target?.Transform);
        for (Transform? t = previous?.Transform; t != null && t != common; t = t.Parent)
        {
            if (!t.GameObject.IsDestroyed) Events.Execute(t.GameObject, data, Exit);
        }
        data.PointerEnter = target;
        for (Transform? t = target?.Transform; t != null && t != common; t = t.Parent) Events.Execute(t.GameObject, data, Enter);
    }

    private static Transform? CommonAncestor(Transform? a, Transform? b)
    {
        for (Transform? x = a; x != null; x = x.Parent)
        {
            for (Transform? y = b; y != null; y = y.Parent)
            {
                if (x == y) return x;
            }
        }
        return null;
    }
}
