#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Cameras;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// Builds the main menu's strip into a zone's map: three full-screen panels side by side (the left one, the main
/// one, the right one, named by the configuration's panel references) whose views slide them with the scroll
/// position; a row of panel-selection buttons at the bottom; the pointer area behind everything that feeds the
/// strip's scroller; and, in the scene, a small lit model behind each panel with the camera that shows it in the
/// panel's part of the window.
/// </summary>
public static class MainMenuStripBuilder
{
    public const string ConfigName = "UiConfig";
    public const int PanelCount = 3;

    /// <summary>How far apart the models behind neighbouring panels stand, in metres.</summary>
    public const float ModelSpacing = 30f;

    public const float RowHeight = 92f;
    public const float RowBottom = 24f;

    /// <summary>The three panels' rects, left to right, to put their contents in.</summary>
    public readonly record struct Strip(RectTransform Left, RectTransform Main, RectTransform Right);

    /// <summary>The configuration the strip is built for (its panel references and the canvas height it assumes).</summary>
    public static UiConfig Config(World world) => GameConfigurationAssets.Of(world).Load<UiConfig>(ConfigName);

    /// <summary>Makes the pointer area over <paramref name="area"/> and the three panels in it.</summary>
    public static Strip BuildPanels(RectTransform area, UiConfig config)
    {
        area.GameObject.AddComponent<MainMenuPointerArea>();
        SceneUi.Image(area, Color.Clear);
        var strip = SceneUi.Fill(area, "Strip");
        return new Strip(
            Panel(strip, "LeftPanel", 0, config.panels.leftPanel, config),
            Panel(strip, "MainPanel", 1, config.panels.mainPanel, config),
            Panel(strip, "RightPanel", 2, config.panels.rightPanel, config));
    }

    /// <summary>The row of panel-selection buttons along the bottom of <paramref name="area"/>.</summary>
    public static PanelButtonsContainer BuildButtonRow(RectTransform area, UiConfig config, ZoneMapScene data)
    {
        var row = SceneUi.Element(area, "PanelButtons", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(720f, RowHeight),
            new Vector2(0f, RowBottom + (RowHeight / 2f)));
        row.GameObject.AddComponent<CanvasGroup>();
        SceneUi.Image(row, SceneData.ColorOf(data.rowColor, Color.Black) with { A = 0.85f }, raycastTarget: false);
        var scalable = row.GameObject.AddComponent<ScalableContainer>();
        scalable.minWidth = 360f;
        scalable.maxWidth = 720f;

        var textColor = SceneData.ColorOf(data.textColor, Color.White);
        var highlight = SceneData.ColorOf(data.highlightColor, Color.White);
        var background = LeftAligned(row, "ActiveButtonBg", 200f, RowHeight);
        SceneUi.Image(background, highlight, raycastTarget: false);

        var references = new[] { config.panels.leftPanel, config.panels.mainPanel, config.panels.rightPanel };
        for (int i = 0; i < PanelCount; i++)
        {
            var label = i < data.panelLabels.Length ? data.panelLabels[i] : string.Empty;
            var color = SceneData.ColorOf(i < data.panelColors.Length ? data.panelColors[i] : string.Empty, Color.Gray);
            RowButton(row, i, label, references[i], color, textColor);
        }

        var container = row.GameObject.AddComponent<PanelButtonsContainer>();
        container.activeButtonBg = background;
        return container;
    }

    /// <summary>The models behind the panels, their light, and one camera per panel driven by a virtual camera that sways with the strip.</summary>
    public static void BuildScene(Scene scene, UiConfig config, ZoneMapScene data, int levelCount)
    {
        var ground = SceneData.ColorOf(data.groundColor, Color.Gray);
        var clear = SceneData.ColorOf(data.background, Color.Black);
        Model(scene, "Ground", MeshPrimitives.Box(new Vector3(ModelSpacing * 8f, 0.2f, 120f)), new Vector3(0f, -0.1f, 40f), ground);

        var sun = scene.CreateGameObject("MenuSun");
        sun.Transform.LocalRotation = MathX.Euler(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>();

        var references = new[] { config.panels.leftPanel, config.panels.mainPanel, config.panels.rightPanel };
        for (int i = 0; i < PanelCount; i++)
        {
            var color = SceneData.ColorOf(i < data.panelColors.Length ? data.panelColors[i] : string.Empty, Color.Gray);
            float x = (i - 1) * ModelSpacing;
            switch (i)
            {
                case 0:
                    Gate(scene, x, color);
                    break;
                case 1:
                    Levels(scene, x, color, levelCount);
                    break;
                default:
                    Dials(scene, x, color);
                    break;
            }

            PanelCameraRig(scene, i, x, references[i], clear);
        }
    }

    private static RectTransform Panel(RectTransform strip, string name, int index, SmartReference? reference, UiConfig config)
    {
        var panel = SceneUi.Fill(strip, name);
        var gameObject = panel.GameObject;
        gameObject.AddComponent<Canvas>();
        gameObject.AddComponent<GraphicRaycaster>();
        gameObject.AddComponent<CanvasGroup>();
        gameObject.AddComponent<UiObjectEntity>();
        gameObject.AddComponent<Panel>();
        gameObject.AddComponent<AddIndexComponent>().value = index;
        if (reference != null)
        {
            gameObject.AddComponent<SmartReferenceWrapper>().smartReference = reference;
        }

        gameObject.AddComponent<PanelView>();
        gameObject.AddComponent<PanelCuller>();
        // Where the views would put it with the main panel centred on a screen of the reference size.
        panel.AnchoredPosition = new Vector2((index - 1) * (SceneUi.ReferenceResolution.X + (2f * config.panelMargin)), 0f);
        return panel;
    }

    private static void RowButton(RectTransform row, int index, string text, SmartReference? reference, Color iconColor, Color textColor)
    {
        var button = LeftAligned(row, "PanelButton" + index, 200f, RowHeight);
        button.AnchoredPosition = new Vector2(index * 200f, 0f);
        SceneUi.Image(button, Color.Clear);
        SceneUi.SubmitsThroughWrapper(button.GameObject);
        button.GameObject.AddComponent<PanelRequestButton>().panelRef = reference;

        var icon = SceneUi.Element(button, "Icon", new Vector2(0.5f), new Vector2(0.5f), new Vector2(36f), new Vector2(0f, 8f));
        SceneUi.Image(icon, iconColor, raycastTarget: false);
        var labelRect = SceneUi.Element(button, "Label", new Vector2(0.5f), new Vector2(0.5f), new Vector2(120f, 28f), new Vector2(0f, -28f));
        var label = SceneUi.Text(labelRect, text, 22f, textColor with { A = 0f });

        var view = button.GameObject.AddComponent<PanelButtonView>();
        view.panelRef = reference;
        view.iconRect = icon;
        view.label = label;
        view.activeIconPositionOffset = 12f;
        view.inactiveLabelOffset = -16f;
        view.arrowOffset = -14f;
        view.arrowTweenFrom = 6f;
        view.arrows.Add(Arrow(labelRect, "ArrowLeft", new Vector2(0f, 0.5f), 1f, textColor));
        view.arrows.Add(Arrow(labelRect, "ArrowRight", new Vector2(1f, 0.5f), -1f, textColor));
    }

    /// <summary>A small marker beside a label's edge pointing at it; a negative <paramref name="side"/> mirrors it.</summary>
    private static Image Arrow(RectTransform label, string name, Vector2 anchor, float side, Color color)
    {
        var arrow = SceneUi.Element(label, name, anchor, anchor, new Vector2(8f, 14f), new Vector2(side * -14f, 0f));
        arrow.Transform.LocalScale = new Vector3(side, 1f, 1f);
        return SceneUi.Image(arrow, color with { A = 0f }, raycastTarget: false);
    }

    private static RectTransform LeftAligned(RectTransform parent, string name, float width, float height)
    {
        var rect = SceneUi.Element(parent, name, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(width, height), Vector2.Zero);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    private static void PanelCameraRig(Scene scene, int index, float x, SmartReference? reference, Color clear)
    {
        var cameraObject = scene.CreateGameObject("PanelCamera" + index);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = clear;
        camera.FieldOfView = 50f;
        camera.FarClip = 200f;
        camera.Viewport = index == 1 ? Camera.FullViewport : new Engine.Ui.Rect(index == 0 ? 0f : 1f, 0f, index == 0 ? 0f : 1f, 1f);
        cameraObject.AddComponent<PanelCamera>().panelRef = reference;

        var anchor = scene.CreateGameObject("PanelCameraAnchor" + index);
        anchor.Transform.Position = new Vector3(x, 7f, -17f);
        var focus = scene.CreateGameObject("PanelCameraFocus" + index);
        focus.Transform.Position = new Vector3(x, 1.5f, 2f);

        var rig = scene.CreateGameObject("PanelVirtualCamera" + index);
        var virtualCamera = rig.AddComponent<VirtualCamera>();
        virtualCamera.Follow = anchor.Transform;
        virtualCamera.LookAt = focus.Transform;
        virtualCamera.Output = camera;
        rig.AddComponent<PanelVCam>().panelRef = reference;
        virtualCamera.GetPose(out var position, out var rotation);
        cameraObject.Transform.Position = position;
        cameraObject.Transform.Rotation = rotation;
    }

    /// <summary>The way out: a gate of two pillars and a lintel, with a few stones.</summary>
    private static void Gate(Scene scene, float x, Color color)
    {
        Model(scene, "GatePillarLeft", MeshPrimitives.Box(new Vector3(1.4f, 6f, 1.4f)), new Vector3(x - 3f, 3f, 4f), color);
        Model(scene, "GatePillarRight", MeshPrimitives.Box(new Vector3(1.4f, 6f, 1.4f)), new Vector3(x + 3f, 3f, 4f), color);
        Model(scene, "GateLintel", MeshPrimitives.Box(new Vector3(8.4f, 1.2f, 1.8f)), new Vector3(x, 6.6f, 4f), Shade(color, 0.8f));
        Model(scene, "GateStone0", MeshPrimitives.Sphere(0.9f, 8, 6), new Vector3(x - 6f, 0.5f, 1f), Shade(color, 0.6f));
        Model(scene, "GateStone1", MeshPrimitives.Sphere(0.6f, 8, 6), new Vector3(x + 5.5f, 0.35f, -1f), Shade(color, 0.6f));
    }

    /// <summary>The zone's levels: one platform with a tower per level, rising from left to right.</summary>
    private static void Levels(Scene scene, float x, Color color, int count)
    {
        int shown = Math.Max(1, count);
        for (int level = 0; level < shown; level++)
        {
            float px = x + ((level - ((shown - 1) / 2f)) * 4.2f);
            float pz = 3f + (MathF.Abs(level - ((shown - 1) / 2f)) * 1.5f);
            float height = 1.5f + (level * 0.9f);
            Model(scene, "LevelPlatform" + level, MeshPrimitives.Cylinder(1.7f, 0.4f, 6), new Vector3(px, 0.2f, pz), Shade(color, 0.7f));
            Model(scene, "LevelTower" + level, MeshPrimitives.Box(new Vector3(1.2f, height, 1.2f)), new Vector3(px, 0.4f + (height / 2f), pz), color);
        }
    }

    /// <summary>The settings: a row of dials of different heights.</summary>
    private static void Dials(Scene scene, float x, Color color)
    {
        for (int i = 0; i < 3; i++)
        {
            float height = 1f + (i * 1.2f);
            Model(scene, "Dial" + i, MeshPrimitives.Cylinder(1.3f, height, 8), new Vector3(x + ((i - 1) * 4f), height / 2f, 4f), i == 1 ? color : Shade(color, 0.75f));
            Model(scene, "DialKnob" + i, MeshPrimitives.Sphere(0.6f, 8, 6), new Vector3(x + ((i - 1) * 4f), height + 0.4f, 4f), Shade(color, 1.2f));
        }
    }

    private static void Model(Scene scene, string name, Mesh mesh, Vector3 position, Color color)
    {
        var gameObject = scene.CreateGameObject(name);
        gameObject.Transform.Position = position;
        gameObject.AddComponent<MeshFilter>().Mesh = mesh;
        gameObject.AddComponent<MeshRenderer>().Color = color;
    }

    private static Color Shade(Color color, float factor) =>
        new(Math.Clamp(color.R * factor, 0f, 1f), Math.Clamp(color.G * factor, 0f, 1f), Math.Clamp(color.B * factor, 0f, 1f), color.A);
}
