using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Ui;

/// <summary>
/// A screen-space overlay: the root of a UI drawn over the 3D picture, covering the screen at its scale factor.
/// Canvases draw in ascending <see cref="SortOrder"/> (equal orders in the order they were enabled), so the
/// highest is on top and is hit first. A canvas inside another canvas only groups its subtree: disabling it
/// hides the subtree and takes it out of hit-testing. Pointer input reaches a canvas through its
/// <see cref="GraphicRaycaster"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    private RectTransform? rectTransform;

    public int SortOrder { get; set; }

    internal int EnableOrder { get; set; }

    /// <summary>UI units to pixels; a <see cref="CanvasScaler"/> on the object sets it every frame.</summary>
    public float ScaleFactor { get; set; } = 1;

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(GameObject);

    /// <summary>The canvas has no canvas above it, so it covers the screen.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>(includeInactive: true) == null;

    /// <summary>Makes a root canvas object with a scaler and a raycaster.</summary>
    public static Canvas Create(World world, string name, int sortOrder = 0, Vector2? referenceResolution = null, float match = 0)
    {
        var gameObject = world.CreateGameObject(name);
        RectTransform.Of(gameObject);
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var scaler = gameObject.AddComponent<CanvasScaler>();
        if (referenceResolution is { } resolution)
        {
            scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
            scaler.ReferenceResolution = resolution;
            scaler.MatchWidthOrHeight = match;
        }
        gameObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    protected override void OnEnable()
    {
        UiSystem.Of(World).Register(this);
        if (IsRootCanvas) UiSystem.Of(World).DriveRoot(this);
    }

    protected override void OnDisable()
    {
        UiSystem.Of(World).Unregister(this);
        rectTransform?.ReleaseCanvasDrive();
    }
}
