namespace Orvex.Engine.Rendering;

/// <summary>Orders of the <see cref="LoopPhase.Draw"/> hooks: lower runs first, so later layers draw on top.</summary>
public static class DrawOrder
{
    /// <summary>Cameras rendering into textures, before anything reaches the screen.</summary>
    public const int CameraTextures = -2000;

    /// <summary>The 3D scene: clears the screen and draws the mesh renderers.</summary>
    public const int Scene = -1000;

    /// <summary>Screen-space UI and text.</summary>
    public const int ScreenUi = 0;

    /// <summary>The immediate-mode developer windows, above everything.</summary>
    public const int DeveloperGui = 1000;
}
