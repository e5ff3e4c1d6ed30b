using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Selectables;

namespace Orvex.Common.GUI;

/// <summary>
/// Gives a copied button click listeners of its own. The engine copies a component's reference fields by
/// reference when it clones an object, so every copy of a template's button would share the template's one
/// listener list: a listener added to one copy would run for all of them. The copy's button is replaced by a
/// new one with the same settings. Nothing happens for a copy whose button already has its own list.
/// </summary>
internal static class ClonedButtons
{
    public static Button GiveOwnListeners(Button copy, Button original)
    {
        if (copy == null || original == null || !ReferenceEquals(copy.OnClick, original.OnClick))
            return copy;
        GameObject gameObject = copy.GameObject;
        bool interactable = copy.Interactable;
        var targetGraphic = copy.TargetGraphic;
        SelectionTransition transition = copy.Transition;
        ColorBlock colors = copy.Colors;
        SpriteState sprites = copy.SpriteState;
        EngineObject.DestroyImmediate(copy);
        var button = gameObject.AddComponent<Button>();
        button.Interactable = interactable;
        button.TargetGraphic = targetGraphic;
        button.Transition = transition;
        button.Colors = colors;
        button.SpriteState = sprites;
        return button;
    }
}
