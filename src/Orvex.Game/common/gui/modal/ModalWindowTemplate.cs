/*
 * Assembles in code the object trees that the modal service and the dialog window copy at run
 * time. Config takes its windowTemplate from Build, and Build stores the result of ButtonTemplate
 * in the window for its button copies. The structure is a contract with ModalWindow, which finds
 * the panel as the root's second child, the button picture by the name "Image" and other parts by
 * component type. Dialog texts and pictures are left for ModalWindow.Open to fill.
 */
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Layout;
using Orvex.Engine.Ui.Selectables;
using Orvex.Engine.Ui.Typography;

namespace Orvex.Common.GUI;

/// <summary>
/// Builds the dialog window's template: a dimmed background that closes the dialog, then (second child) the panel
/// that grows with its content: header row with icon, picture row (picture or live picture, text beside it), main
/// text, button row; a close button at the panel's top right. Buttons come from a separate template: a picture with
/// a child "Image" and a text.
/// </summary>
public static class ModalWindowTemplate
{
    /// <summary>
    /// Less the padding of 32 on both sides, 576 remain, which a live picture of the default width
    /// (200), the spacing (16) and the side text (360) fill exactly.
    /// </summary>
    public const float PanelWidth = 640;
    private static readonly Color Dim = new(0, 0, 0, 0.6f);
    private static readonly Color PanelColor = new(0.13f, 0.15f, 0.2f);
    private static readonly Color TextColor = Color.White;

    /// <summary>Button faces are light (the button pictures are drawn in the image's white), so their texts are dark.</summary>
    private static readonly Color ButtonTextColor = new(0.1f, 0.12f, 0.16f);

    /// <summary>The configuration of a window built here, with rounded blue and green buttons.</summary>
    public static ModalConfig Config(World world) => new()
    {
        windowTemplate = Build(world),
        buttonBlue = Sprite.RoundedRect("modal button blue", 12),
        buttonGreen = Sprite.RoundedRect("modal button green", 12),
    };

    public static GameObject Build(World world)
    {
        GameObject root = world.CreateTemplate("ModalWindow");
        RectTransform.Of(root).Stretch();
        // ModalWindow.Awake looks for this group on the root, and the whole dialog is shown and
        // hidden through it.
        root.AddComponent<CanvasGroup>();

        // Must be made before the panel, because ModalWindow takes the root's child at index 1 as
        // the panel to lay out.
        GameObject background = Child(world, "Background", root);
        RectTransform.Of(background).Stretch();
        background.AddComponent<Image>().Color = Dim;
        var bgButton = background.AddComponent<Button>();
        // Without a transition the dimming keeps its colour while it is hovered or pressed.
        bgButton.Transition = SelectionTransition.None;

        GameObject panel = Child(world, "Panel", root);
        RectTransform panelRect = RectTransform.Of(panel);
        // Both anchors and the pivot sit at the centre, so the panel grows equally up and down as
        // its content changes.
        panelRect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        panelRect.SizeDelta = new Vector2(PanelWidth, 200);
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = Sprite.RoundedRect("modal panel", 16);
        panelImage.Type = ImageType.Sliced;
        panelImage.Color = PanelColor;
        var column = panel.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(32, 32, 24, 24);
        column.Spacing = 16;
        column.ChildAlignment = ChildAlignment.UpperCenter;
        column.ChildForceExpandHeight = false;
        column.ChildControlHeight = false; // the picture row keeps the height each dialog gives it
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        GameObject headerRow = Child(world, "HeaderRow", panel);
        var headerLayout = headerRow.AddComponent<HorizontalLayoutGroup>();
        headerLayout.Spacing = 12;
        headerLayout.ChildAlignment = ChildAlignment.MiddleCenter;
        headerLayout.ChildForceExpandWidth = false;
        GameObject icon = Child(world, "Icon", headerRow);
        var iconImage = icon.AddComponent<Image>();
        iconImage.PreserveAspect = true;
        Sized(icon, 48, 48);
        Text headerText = Label(world, "Header", headerRow, 32, TextAlignment.Center);
        // The column leaves child heights alone, so the row needs its own; 48 matches the icon.
        RectTransform.Of(headerRow).SizeDelta = new Vector2(0, 48);

        GameObject imageLayout = Child(world, "ImageLayout", panel);
        var pictureRow = imageLayout.AddComponent<HorizontalLayoutGroup>();
        pictureRow.Spacing = 16;
        pictureRow.ChildAlignment = ChildAlignment.MiddleCenter;
        pictureRow.ChildForceExpandWidth = false;
        // Sizes stay with the children, because ModalWindow sets the live picture's size for each
        // dialog and a controlling row would overwrite it.
        pictureRow.ChildControlWidth = false;
        pictureRow.ChildControlHeight = false;
        GameObject image = Child(world, "Image", imageLayout);
        image.AddComponent<Image>().PreserveAspect = true;
        RectTransform.Of(image).SizeDelta = new Vector2(100, 100);
        GameObject rawImage = Child(world, "RawImage", imageLayout);
        rawImage.AddComponent<RawImage>();
        Text textRight = Label(world, "TextRight", imageLayout, 22, TextAlignment.Left);
        RectTransform.Of(textRight.GameObject).SizeDelta = new Vector2(360, 100);

        Text textBottom = Label(world, "TextBottom", panel, 24, TextAlignment.Center);
        // The label must fit itself to its text, as the column does not set heights; otherwise a
        // long text would not make the panel grow.
        textBottom.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        GameObject buttonsPanel = Child(world, "ButtonsPanel", panel);
        RectTransform.Of(buttonsPanel).SizeDelta = new Vector2(0, 64);
        var buttonRow = buttonsPanel.AddComponent<HorizontalLayoutGroup>();
        buttonRow.Spacing = 24;
        buttonRow.ChildAlignment = ChildAlignment.MiddleCenter;
        buttonRow.ChildForceExpandWidth = false;
        buttonRow.ChildForceExpandHeight = false;

        GameObject close = Child(world, "CloseButton", panel);
        // Keeps the button out of the column, so it takes no row and adds nothing to the panel's
        // height.
        close.AddComponent<LayoutElement>().IgnoreLayout = true;
        RectTransform closeRect = RectTransform.Of(close);
        // Pinned by its own centre to the panel's top right corner. Moved 8 left and 8 down, the
        // 48-wide square reaches 24 - 8 = 16 beyond the panel on both edges.
        closeRect.SetAnchors(Vector2.One, Vector2.One, new Vector2(0.5f));
        closeRect.SizeDelta = new Vector2(48, 48);
        closeRect.AnchoredPosition = new Vector2(-8, -8);
        // ModalWindow holds the close button as a CanvasGroup and shows or hides it through that,
        // so the group is required.
        var closeGroup = close.AddComponent<CanvasGroup>();
        close.AddComponent<Image>().Sprite = Sprite.Ellipse("modal close");
        close.AddComponent<Button>();
        close.AddComponent<ModalHardwareButton>();
        Text cross = Label(world, "X", close, 28, TextAlignment.Center);
        cross.Value = "X";
        cross.FaceColor = ButtonTextColor;
        RectTransform.Of(cross.GameObject).Stretch();

        // Belongs on the root: ModalService looks for ModalWindow there and throws if it is
        // missing, and Awake expects the CanvasGroup on the same object.
        var window = root.AddComponent<ModalWindow>();
        window.closeButton = closeGroup;
        window.icon = iconImage;
        window.headerText = headerText;
        window.imageLayout = imageLayout;
        window.image = image;
        window.rawImage = rawImage;
        window.textRight = textRight.GameObject;
        window.textBottom = textBottom.GameObject;
        window.buttonsPanel = buttonsPanel;
        window.buttonTemplate = ButtonTemplate(world);
        window.bgButton = bgButton;
        return root;
    }

    /// <summary>A dialog button: its picture, a child "Image" for a picture instead of text, and its text.</summary>
    public static GameObject ButtonTemplate(World world)
    {
        GameObject button = world.CreateTemplate("ModalButton");
        RectTransform.Of(button).SizeDelta = new Vector2(200, 64);
        var picture = button.AddComponent<Image>();
        picture.Type = ImageType.Sliced;
        button.AddComponent<Button>().TargetGraphic = picture;
        button.AddComponent<ModalHardwareButton>();
        Sized(button, 200, 64);
        // ModalWindow.MakeButton searches for this name; renaming the child leaves dialog buttons
        // without their picture.
        GameObject image = Child(world, "Image", button);
        RectTransform.Of(image).Stretch(8, 8, 8, 8);
        image.AddComponent<Image>().PreserveAspect = true;
        Text text = Label(world, "Text", button, 15, TextAlignment.Center);
        text.FaceColor = ButtonTextColor;
        RectTransform.Of(text.GameObject).Stretch();
        return button;
    }

    private static GameObject Child(World world, string name, GameObject parent)
    {
        GameObject child = world.CreateGameObject(name, parent.Transform);
        RectTransform.Of(child);
        return child;
    }

    /// <summary>
    /// Sets the size twice: as preferred size for layout groups that control their children, and as
    /// rect size for those that do not. A LayoutElement already present is reused.
    /// </summary>
    private static void Sized(GameObject gameObject, float width, float height)
    {
        var size = gameObject.GetComponent<LayoutElement>() ?? gameObject.AddComponent<LayoutElement>();
        size.PreferredWidth = width;
        size.PreferredHeight = height;
        RectTransform.Of(gameObject).SizeDelta = new Vector2(width, height);
    }

    private static Text Label(World world, string name, GameObject parent, float size, TextAlignment alignment)
    {
        var text = Child(world, name, parent).AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = alignment;
        text.FaceColor = TextColor;
        // Labels are not tap targets, so a tap on a button's text lands on the button picture
        // behind it.
        text.RaycastTarget = false;
        return text;
    }
}
