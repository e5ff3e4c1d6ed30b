using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>Builds the loading curtain: a canvas above everything with the curtain's picture, inactive until it is set up.</summary>
public static class LoadingCurtainBuilder
{
    public const int SortOrder = 1000;

    /// <summary>The curtain's root object, left inactive: activate it (then inject it) once it stands where it belongs.</summary>
    public static GameObject Build(Scene scene, LoadingCurtainScene data)
    {
        var canvas = SceneUi.Canvas(scene, "LoadingCurtain", SortOrder);
        canvas.GameObject.SetActive(false);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var picture = SceneUi.Fill(canvas, "Curtain");
        var image = SceneUi.Image(picture, SceneData.ColorOf(data.color, Color.Black));
        image.Material = new UiMaterial(UiMaterial.TransitionShader);

        var effect = canvas.GameObject.AddComponent<ArenaTransitionEffect>();
        effect.image = image;
        effect.globalRectTransform = picture;
        effect.globalCanvas = group;
        effect.disableResetOnStart = data.disableResetOnStart;
        effect.fadeInShapeAnimDuration = data.fadeInShapeAnimDuration;
        effect.fadeInFromScale = data.fadeInFromScale;
        effect.fadeInAlphaDuration = data.fadeInAlphaDuration;
        effect.fadeInFromRotation = data.fadeInFromRotation;
        effect.fadeInArtOffset = data.fadeInArtOffset;
        effect.fadeInArtDuration = data.fadeInArtDuration;
        effect.minimumShowTime = data.minimumShowTime;
        return canvas.GameObject;
    }
}
