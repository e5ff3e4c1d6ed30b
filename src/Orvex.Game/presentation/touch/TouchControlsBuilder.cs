using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// Builds the on-screen controls on their own canvas, above the HUD and below the windows: on the left the
/// floating joystick's area (a faint tint shows where it is), whose ring and knob come out under the finger, with
/// the sprint button the knob presses from its top edge; over the rest of the screen, below the top strip, the
/// look area. The whole canvas stays only on a phone or with the <c>--touch</c> option, and its areas act only in
/// gameplay while no window is open. Nothing on it takes the interface's pointer events: the areas read fingers.
/// </summary>
public static class TouchControlsBuilder
{
    public const string CanvasName = "TouchControls";

    public static Canvas Build(Scene scene, TouchControlsLayout layout, int sortOrder)
    {
        var canvas = SceneUi.Canvas(scene, CanvasName, sortOrder);
        canvas.GameObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
        var root = SceneUi.Fill(canvas, "TouchControlsRoot");
        root.GameObject.AddComponent<HideMobileUI>();
        var areas = SceneUi.Fill(root, "TouchAreas");
        root.GameObject.AddComponent<TouchControlsVisibility>().areas = areas.GameObject;

        Joystick(areas, layout);
        LookArea(areas, layout);
        return canvas;
    }

    private static void Joystick(RectTransform areas, TouchControlsLayout layout)
    {
        var area = SceneUi.Element(areas, "JoystickArea", Vector2.Zero, new Vector2(layout.stickAreaWidth, layout.stickAreaHeight), Vector2.Zero, Vector2.Zero);
        area.Pivot = Vector2.Zero;
        SceneUi.Image(area, SceneData.ColorOf(layout.areaColor, new Color(1f, 1f, 1f, 0.05f)), raycastTarget: false);
        var joystick = area.GameObject.AddComponent<VirtualJoystick>();
        joystick.joystickSize = new Vector2(layout.joystickSize);

        var sprint = area.World.CreateGameObject("SprintButton", area.Transform).AddComponent<OffScreenButton>();
        sprint.ControlPath = layout.sprintControl;

        var ring = SceneUi.Element(area, "Joystick", Vector2.Zero, Vector2.Zero, new Vector2(layout.joystickSize), Vector2.Zero);
        ring.Pivot = Vector2.Zero;
        Circle(ring, "joystick ring", SceneData.ColorOf(layout.ringColor, new Color(1f, 1f, 1f, 0.3f)));
        joystick.joystick = ring.GameObject.AddComponent<VirtualJoystickVisualController>();

        // The knob is anchored at the ring's pivot, so its start and the finger's point share one origin.
        var knob = SceneUi.Element(ring, "Handle", Vector2.Zero, Vector2.Zero, new Vector2(layout.handleSize), new Vector2(layout.joystickSize / 2f));
        Circle(knob, "joystick knob", SceneData.ColorOf(layout.handleColor, new Color(1f, 1f, 1f, 0.7f)));
        var stick = knob.GameObject.AddComponent<MoveableOnScreenStick>();
        stick.movementRange = layout.movementRange;
        stick.ControlPath = layout.movementControl;
        stick.sprintButton = sprint;
        stick.sprintDelayTime = layout.sprintDelayTime;
    }

    private static void LookArea(RectTransform areas, TouchControlsLayout layout)
    {
        var look = SceneUi.Element(areas, "LookArea", new Vector2(layout.stickAreaWidth, 0f), Vector2.One, Vector2.Zero, Vector2.Zero);
        look.OffsetMax = new Vector2(0f, -layout.lookAreaTopMargin);
        look.GameObject.AddComponent<VirtualCameraRotation>();
    }

    /// <summary>A round image, hidden until the joystick comes out.</summary>
    private static void Circle(RectTransform rect, string name, Color color)
    {
        var image = SceneUi.Image(rect, color, raycastTarget: false);
        image.Sprite = Sprite.Ellipse(name);
        image.Enabled = false;
    }
}
