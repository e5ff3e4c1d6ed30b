using System.Numerics;
using Orvex.Common.GUI;
using Orvex.Engine;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex.Game.Tests.GuiServices;

/// <summary>A wall clock a test moves by hand; counts how often it is read.</summary>
public sealed class ManualClock : IDeviceClock
{
    private DateTime _now = new(2025, 1, 1, 12, 0, 0);

    public int Reads { get; private set; }

    public DateTime Now
    {
        get
        {
            Reads++;
            return _now;
        }
    }

    public DateTime Peek => _now;

    public void Advance(TimeSpan span) => _now += span;
}

/// <summary>Small builders for UI objects in a world.</summary>
internal static class UiBuild
{
    public static RectTransform Rect(World world, string name, Transform? parent, Vector2 size, Vector2 anchor, Vector2 pivot, Vector2 position = default)
    {
        var rect = RectTransform.Create(world, name, parent);
        rect.SetAnchors(anchor, anchor, pivot);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static RectTransform Centred(World world, string name, Transform? parent, float width, float height) =>
        Rect(world, name, parent, new Vector2(width, height), new Vector2(0.5f), new Vector2(0.5f));

    /// <summary>A child of the parent's top edge, its own top edge at <paramref name="top"/> below it.</summary>
    public static RectTransform Row(World world, string name, Transform parent, float width, float height, float top = 0) =>
        Rect(world, name, parent, new Vector2(width, height), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -top));
}
