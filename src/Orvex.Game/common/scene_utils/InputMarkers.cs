using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex.Common;

/// <summary>Settings of the on-screen markers of touches: their colour, how long they stay, their size and picture.</summary>
public class InputMarkers : Behaviour
{
    public Color color = Color.White;
    public float timeToStayOnScreen;
    public float size;
    public TextureHandle circleTexture;
}

/// <summary>Marks the object that holds the developer tools of a scene.</summary>
public class DevTools : Behaviour
{
}
