/*
 * Gives the UI tests a world to run in and records what pointers do there. Element and Image build
 * laid-out objects under a canvas; Press, Release and Tap set the pointer state and then step the
 * host, which delivers the events. EventRecorder is attached to a target to note those events in
 * order. One fixture holds one world, so a test makes its own and shares nothing with others.
 */
using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Events;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Tests.Ui;

/// <summary>A headless world with a screen of a set size and helpers to build UI and drive the pointer.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 800, int height = 600)
    {
        // Host must be set first, because World is read through it and the UI system comes from
        // that world.
        Host = TestWorlds.Host(out MemoryLogSink log);
        Log = log;
        Ui = World.Ui();
        Ui.Screen.Set(width, height);
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public World World => Host.World;

    public UiSystem Ui { get; }

    /// <summary>
    /// The full type name is needed because inside this class the plain name Canvas means this
    /// method.
    /// </summary>
    public Canvas Canvas(string name = "Canvas", int sortOrder = 0) => Orvex.Engine.Ui.Canvas.Create(World, name, sortOrder);

    /// <summary>
    /// Only the parent's Transform is used, so a canvas, image or control will do. Size is added to
    /// the space between the anchors: with equal anchors it is the size itself, with anchors apart
    /// zero fills the space between them.
    /// </summary>
    public RectTransform Element(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        var rect = RectTransform.Create(World, name, parent.Transform);
        rect.SetAnchors(anchorMin, anchorMax, pivot);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A centred element with an image of the given size.</summary>
    public Image Image(string name, Component parent, float width = 100, float height = 100, Vector2 position = default)
    {
        var rect = Element(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(width, height), position);
        return rect.GameObject.AddComponent<Image>();
    }

    public void Frame() => Host.Step();

    /// <summary>
    /// Calling this again for the same pointer at another point is a move with the button held,
    /// which can become a drag, not a second down.
    /// </summary>
    public void Press(Vector2 at, int pointer = 0)
    {
        Ui.Pointers.Set(pointer, at, true);
        Frame();
    }

    public void Release(Vector2 at, int pointer = 0)
    {
        Ui.Pointers.Set(pointer, at, false);
        Frame();
    }

    /// <summary>
    /// Takes two frames, one for the down and one for the up.
    /// </summary>
    public void Tap(Vector2 at, int pointer = 0)
    {
        Press(at, pointer);
        Release(at, pointer);
    }

    /// <summary>
    /// Refreshes the layout before the raycast, so it works straight after building without a
    /// frame; null when nothing is hit.
    /// </summary>
    public GameObject? HitAt(Vector2 at)
    {
        Ui.Refresh();
        return Ui.Raycast(at).GameObject;
    }
}

/// <summary>Records the pointer events it gets.</summary>
internal sealed class EventRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Grows in the order of delivery and is never emptied here; a test that checks several
    /// gestures clears it itself.
    /// </summary>
    public List<string> Events { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

    public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin drag");

    public void OnDrag(PointerEventData eventData) => Events.Add("drag");

    public void OnEndDrag(PointerEventData eventData) => Events.Add("end drag");
}
