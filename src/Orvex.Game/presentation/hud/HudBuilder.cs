/*
 * Assembles a canvas in code: Build resolves the shared colours, makes a root that starts hidden,
 * and hands that root to one private method per area of the screen. Each method creates its
 * elements, puts an image or text on them and then attaches the widget that drives it, so later
 * values reach the screen through the widgets and not through this class. No state is kept here:
 * the objects belong to the scene, and the caller gets the canvas. Label and Marker are the
 * helpers for outlined texts and radar templates.
 */
#nullable enable
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Typography;

namespace Orvex;

/// <summary>
/// Builds the gameplay HUD on its own canvas, shown only during gameplay: the health bar (top left), score and kills
/// (top right), the stage, its kills and the countdown to the next wave (top centre), the objective and wave-cleared
/// messages, the held gun's icon and ammunition (bottom right), the reticle with its auto-action ring, and the radar
/// ring round the screen's centre with a marker for each of the nearest enemies and portals.
/// </summary>
public static class HudBuilder
{
    public const string CanvasName = "Hud";

    public static Canvas Build(Scene scene, UiScene data, int sortOrder)
    {
        // The second argument is the colour used when the scene data gives none; these three are
        // resolved once so that the areas below share them.
        var text = SceneData.ColorOf(data.textColor, Color.White);
        var accent = SceneData.ColorOf(data.hudAccentColor, new Color(1f, 0.85f, 0.2f));
        var back = SceneData.ColorOf(data.hudBackColor, new Color(0f, 0f, 0f, 0.45f));

        var canvas = SceneUi.Canvas(scene, CanvasName, sortOrder);
        // The HUD only displays, so its raycaster is switched off and pointer input is not caught
        // by it. The canvas must come with a raycaster, or this line throws.
        canvas.GameObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
        // On a landscape screen the HUD keeps clear of the screen's edges.
        var root = SceneUi.Fill(canvas, "HudRoot");
        root.GameObject.AddComponent<RectTransformScaler>();
        // The group starts hidden, so nothing shows before the game first enters a state in the
        // list given to the next component.
        root.GameObject.AddComponent<CanvasGroup>().SetActive(false);
        root.GameObject.AddComponent<GameStateCanvasGroup>().states = new List<GameState> { GameState.Gameplay };

        // The areas share only the root and the colours; none of them reads what another has
        // built.
        HealthBar(root, data, back);
        Scores(root, data, text, accent, back);
        Waves(root, data, text, accent);
        Ammo(root, data, text, back);
        Reticle(root, data, text, accent);
        Radar(root, data);
        return canvas;
    }

    private static void HealthBar(RectTransform root, UiScene data, Color back)
    {
        var frame = SceneUi.Element(root, "Health", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(320f, 30f), new Vector2(190f, -78f));
        SceneUi.Image(frame, back, raycastTarget: false);
        // The bar is a child stretched over the frame, so a new frame size resizes it too, and the
        // frame's back colour shows where the bar is not filled.
        var fill = SceneUi.Fill(frame, "HealthFill");
        var image = SceneUi.Image(fill, SceneData.ColorOf(data.hudHealthColor, new Color(0.85f, 0.2f, 0.25f)), raycastTarget: false);
        // The bar shortens through its fill amount and not its size: 50 health of 200 gives 0.25,
        // a quarter of the width. That needs the Filled type with a horizontal method.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        // This must sit on the same object as the image, because the widget looks the image up on
        // its own object in Start.
        fill.GameObject.AddComponent<DisplayPlayerHealthValueBar>();
        var label = SceneUi.Element(frame, "HealthLabel", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(120f, 30f), new Vector2(60f, 0f));
        SceneUi.Text(label, data.hudHealthLabel, 20f, Color.White);
    }

    private static void Scores(RectTransform root, UiScene data, Color text, Color accent, Color back)
    {
        // Anchored to the top right corner, so the negative offsets move the panel left and down
        // into the screen.
        var panel = SceneUi.Element(root, "Scores", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(200f, 86f), new Vector2(-205f, -64f));
        SceneUi.Image(panel, back, raycastTarget: false);
        var score = Label(panel, "Score", new Vector2(0f, 18f), new Vector2(180f, 40f), "0", 32f, text);
        var scoreWidget = score.GameObject.AddComponent<ScoreWidget>();
        scoreWidget.label = score;
        // The text is a pattern for the number and not a finished label; the "0" above stands only
        // until the widget writes its first value.
        scoreWidget.scoreText = data.hudScoreText;
        (scoreWidget.accentColor, scoreWidget.baseColor) = (accent, text);

        var kills = Label(panel, "Kills", new Vector2(0f, -22f), new Vector2(180f, 30f), "0", 22f, text);
        var killsWidget = kills.GameObject.AddComponent<KilledEnemiesLabel>();
        killsWidget.label = kills;
        killsWidget.scoreText = data.hudKillsText;
        (killsWidget.accentColor, killsWidget.baseColor) = (accent, text);
    }

    private static void Waves(RectTransform root, UiScene data, Color text, Color accent)
    {
        // The stage and the next-wave countdown occupy the same spot, 40 below the top edge. Each
        // has a canvas group of its own so that one can be hidden while the other shows; with both
        // visible their texts would overlap.
        var stageGroup = SceneUi.Element(root, "Stage", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(300f, 44f), new Vector2(0f, -40f));
        var stageCanvas = stageGroup.GameObject.AddComponent<CanvasGroup>();
        var stage = SceneUi.Text(stageGroup, string.Empty, 32f, text);
        stage.OutlineWidth = 2f;
        var stageWidget = stageGroup.GameObject.AddComponent<DifficultyLevelWidget>();
        stageWidget.difficultyLabel = stage;
        stageWidget.canvasGroup = stageCanvas;
        stageWidget.difficultyText = data.hudStageText;
        (stageWidget.accentColor, stageWidget.baseColor) = (accent, text);

        // The anchor is passed here because Label otherwise measures from the parent's centre; the
        // -80 is meant from the top edge.
        var threshold = Label(root, "WaveKills", new Vector2(0f, -80f), new Vector2(200f, 30f), string.Empty, 22f, text, new Vector2(0.5f, 1f));
        var thresholdWidget = threshold.GameObject.AddComponent<KilledEnemiesThresholdLabel>();
        thresholdWidget.label = threshold;
        thresholdWidget.text = data.hudWaveKillsText;
        (thresholdWidget.accentColor, thresholdWidget.baseColor) = (accent, text);

        var nextGroup = SceneUi.Element(root, "NextWave", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(400f, 44f), new Vector2(0f, -40f));
        var nextCanvas = nextGroup.GameObject.AddComponent<CanvasGroup>();
        // The countdown is drawn in the accent colour throughout, so its widget is given no accent
        // and base pair as the others are.
        var next = SceneUi.Text(nextGroup, string.Empty, 30f, accent);
        next.OutlineWidth = 2f;
        var nextWidget = nextGroup.GameObject.AddComponent<NextWaveCounterWidget>();
        nextWidget.nextWaveLabel = next;
        nextWidget.canvasGroup = nextCanvas;
        nextWidget.nextWaveText = data.hudNextWaveText;

        // The objective and wave-cleared messages can be visible together: their centre offsets of
        // 170 and 110 differ by 60, exactly the height of each, so they touch without overlapping.
        var objectiveGroup = SceneUi.Element(root, "Objective", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(700f, 60f), new Vector2(0f, 170f));
        var objectiveCanvas = objectiveGroup.GameObject.AddComponent<CanvasGroup>();
        var objective = SceneUi.Text(objectiveGroup, string.Empty, 44f, text);
        objective.OutlineWidth = 2.5f;
        var objectiveWidget = objectiveGroup.GameObject.AddComponent<ObjectiveWidget>();
        objectiveWidget.objectiveLabel = objective;
        objectiveWidget.canvasGroup = objectiveCanvas;
        objectiveWidget.difficultyText = data.hudObjectiveText;
        (objectiveWidget.accentColor, objectiveWidget.baseColor) = (accent, text);

        var clearedGroup = SceneUi.Element(root, "WaveCleared", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(700f, 60f), new Vector2(0f, 110f));
        var clearedCanvas = clearedGroup.GameObject.AddComponent<CanvasGroup>();
        // This message has no number in it, so the finished text is set here and the widget gets
        // no pattern, only the label, group and colours.
        var cleared = SceneUi.Text(clearedGroup, data.hudWaveClearedText, 40f, text);
        cleared.OutlineWidth = 2.5f;
        var clearedWidget = clearedGroup.GameObject.AddComponent<WaveClearedLabel>();
        clearedWidget.objectiveLabel = cleared;
        clearedWidget.canvasGroup = clearedCanvas;
        (clearedWidget.accentColor, clearedWidget.baseColor) = (accent, text);
    }

    private static void Ammo(RectTransform root, UiScene data, Color text, Color back)
    {
        var panel = SceneUi.Element(root, "Ammo", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(220f, 80f), new Vector2(-140f, 70f));
        SceneUi.Image(panel, back, raycastTarget: false);
        var clip = Label(panel, "Clip", new Vector2(-40f, 0f), new Vector2(110f, 70f), string.Empty, 48f, text);
        // The clip is aligned right and the magazine left, so extra digits grow outwards and the
        // gap between the two numbers stays in place.
        clip.Alignment = TextAlignment.Right;
        // The reserve is smaller and at three quarters opacity, which keeps the clip the number
        // that stands out.
        var magazine = Label(panel, "Magazine", new Vector2(60f, -8f), new Vector2(90f, 40f), string.Empty, 26f, text with { A = 0.75f });
        magazine.Alignment = TextAlignment.Left;
        var icon = SceneUi.Element(panel, "GunIcon", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(112f, 56f), new Vector2(0f, 36f));
        // White leaves the gun picture's own colours untinted, and keeping the aspect fits
        // pictures of other proportions into the 112 by 56 box without stretching.
        var iconImage = SceneUi.Image(icon, Color.White, raycastTarget: false);
        iconImage.PreserveAspect = true;
        iconImage.Enabled = false; // shown with the first gun's picture
        // No base gun is set on the display, so OnInit shows nothing and both numbers stay empty
        // until the character holds a gun.
        var display = panel.GameObject.AddComponent<GunClipUiDisplay>();
        display.iconField = iconImage;
        display.clipTextField = clip;
        display.magazineTextField = magazine;
    }

    private static void Reticle(RectTransform root, UiScene data, Color text, Color accent)
    {
        var shade = SceneUi.Element(root, "ReticleShade", new Vector2(0.5f), new Vector2(0.5f), new Vector2(13f, 13f), Vector2.Zero);
        SceneUi.Image(shade, new Color(0f, 0f, 0f, 0.5f), raycastTarget: false).Sprite = Sprite.Ellipse("reticle shade");
        // The dot is a child of its dark shade, so both keep one centre; the shade is 13 wide
        // against 8, which leaves a 2.5 rim around the dot.
        var dot = SceneUi.Element(shade, "Reticle", new Vector2(0.5f), new Vector2(0.5f), new Vector2(8f, 8f), Vector2.Zero);
        SceneUi.Image(dot, text, raycastTarget: false).Sprite = Sprite.Ellipse("reticle");
        // PlayerReticle looks up the graphic on its own object in Awake and switches only that
        // one, so it belongs on the dot and is added after the dot's image.
        dot.GameObject.AddComponent<PlayerReticle>();

        var ring = SceneUi.Element(root, "AutoActionReticle", new Vector2(0.5f), new Vector2(0.5f), new Vector2(36f, 36f), Vector2.Zero);
        var image = SceneUi.Image(ring, accent with { A = 0.8f }, raycastTarget: false);
        image.Sprite = Sprite.Ellipse("auto action ring");
        // AutoActionReticle writes the fill amount, so the image has to be a filled one: with a
        // delay of 0.5 s and 0.2 s remaining it is 0.6, drawn as that share of the full turn.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        // Added after the image, because the widget's Init looks the image up on this object and
        // then empties it.
        ring.GameObject.AddComponent<AutoActionReticle>();
    }

    private static void Radar(RectTransform root, UiScene data)
    {
        // The radar and its two marker parents have no size; they only fix the screen's centre as
        // the point the markers are placed around.
        var radar = SceneUi.Element(root, "Radar", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var enemies = SceneUi.Element(radar, "EnemyMarkers", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // The behaviour receives a template and not a visible marker; enemies and portals get
        // separate ones because their colour and radius differ.
        enemies.GameObject.AddComponent<EnemyRadarBehaviour>().radarArcParticle =
            Marker(root.World, "EnemyRadarArc", data.hudRadarRadius, SceneData.ColorOf(data.hudEnemyMarkerColor, new Color(1f, 0.3f, 0.25f)));
        var portals = SceneUi.Element(radar, "PortalMarkers", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // Portal markers lie 14 further out than enemy markers. The bars are 7 thick, so a gap of
        // 7 remains and the two kinds do not cover each other in the same direction.
        portals.GameObject.AddComponent<PortalRadarBehaviour>().radarArcParticle =
            Marker(root.World, "PortalRadarArc", data.hudRadarRadius + 14f, SceneData.ColorOf(data.hudPortalMarkerColor, new Color(0.3f, 0.85f, 1f)));
    }

    /// <summary>A marker template: a pivot at the radar's centre with a short bar out at the radius, straight up when unturned.</summary>
    private static GameObject Marker(Orvex.Engine.World world, string name, float radius, Color color)
    {
        var template = world.CreateTemplate(name);
        // The pivot has no size and stays at the centre while the bar hangs off it, so turning the
        // pivot alone carries the bar round the circle: a quarter turn moves it from straight
        // above to directly beside the centre.
        var pivot = RectTransform.Of(template);
        pivot.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        pivot.SizeDelta = Vector2.Zero;
        var arc = world.CreateGameObject("Arc", template.Transform);
        var rect = RectTransform.Of(arc);
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        // The long side lies across the radius, so the bar follows the ring like a short arc.
        rect.SizeDelta = new Vector2(46f, 7f);
        rect.AnchoredPosition = new Vector2(0f, radius);
        var image = arc.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        image.Sprite = Sprite.RoundedRect(name, 3f);
        // Sliced drawing keeps the rounded corners of radius 3 in shape while the sprite is
        // stretched to 46 by 7.
        image.Type = ImageType.Sliced;
        return template;
    }

    /// <summary>
    /// Makes an outlined text of fixed size, placed from the parent's centre unless an anchor is
    /// given. Position comes before size here but after it in SceneUi.Element; both are Vector2, so
    /// swapped arguments still compile.
    /// </summary>
    private static Text Label(RectTransform parent, string name, Vector2 position, Vector2 size, string value, float fontSize, Color color, Vector2? anchor = null)
    {
        var at = anchor ?? new Vector2(0.5f);
        // The same point serves as both anchors, so the element keeps the given size however large
        // its parent is.
        var rect = SceneUi.Element(parent, name, at, at, size, position);
        var label = SceneUi.Text(rect, value, fontSize, color);
        label.OutlineWidth = 2f;
        return label;
    }
}
