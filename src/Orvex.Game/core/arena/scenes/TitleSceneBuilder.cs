/*
 * Fills the title scene with a single canvas whose full-size backdrop takes the tap, with both
 * texts laid out as its children.
 */
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Builds the title screen: the game's name over a backdrop that is one button to the main menu.</summary>
public static class TitleSceneBuilder
{
    public static void Build(Scene scene, World world, TitleScreenScene data)
    {
        // This throws when the core scene's container is absent, so it runs before any canvas is
        // created.
        ContentSceneContext.Add(scene, world);
        var canvas = SceneUi.Canvas(scene, "TitleCanvas", 0);

        var start = SceneUi.Fill(canvas, "StartButton");
        SceneUi.Image(start, SceneData.ColorOf(data.background, Color.Black));
        start.GameObject.AddComponent<Engine.Ui.Selectables.Button>();
        SceneUi.SubmitsThroughWrapper(start.GameObject);
        start.GameObject.AddComponent<GameStateButton>().dstState = GameState.MainMenu;

        // Both texts span the backdrop's width, since their anchors run from 0 to 1 and add no
        // width; SceneUi.Text makes them ignore raycasts, leaving taps to the backdrop.
        var title = SceneUi.Element(start, "Title", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 160f), new Vector2(0f, 60f));
        SceneUi.Text(title, data.title, 120f, SceneData.ColorOf(data.titleColor, Color.White));
        var subtitle = SceneUi.Element(start, "Subtitle", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 60f), new Vector2(0f, -90f));
        SceneUi.Text(subtitle, data.subtitle, 36f, SceneData.ColorOf(data.subtitleColor, Color.White));
    }
}
