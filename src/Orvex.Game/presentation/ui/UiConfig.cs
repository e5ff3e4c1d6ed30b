#nullable enable
namespace Orvex;

/// <summary>The user interface's tuning: the panel strip of the main menu, the canvases of the game states and the pause window.</summary>
public class UiConfig
{
    public float panelBaseHeight = 1920f;
    public float panelBaseWidth = 1080f;
    public float panelMargin = 300f;
    public GameStateCanvases gameStateCanvases = new();
    public Panels panels = new();
    public float panelCameraCullingTreshold = 0.05f;
    public float deceleration = 0.2f;
    public float dragScale = -0.005f;
    public float dragThreshold = 20f;
    public float panelScrollLerpSpeed = 0.1f;
    public int panelCount = 3;
    public float panelOvershootPercentage = 0.33f;
    public float panelSwipeOffset = 0.33f;

    /// <summary>The window that the pause key and the pause button open during gameplay.</summary>
    public SmartReference? pauseWindow;

    /// <summary>Seconds after a back or pause key press during which a further press is ignored.</summary>
    public float hardwareButtonCooldown = 0.2f;

    /// <summary>The UI canvases of the game states.</summary>
    public sealed class GameStateCanvases
    {
        public SmartReference? titleScreenRef;
        public SmartReference? mainMenuRef;
        public SmartReference? gameplayRef;
        public SmartReference? gameOverRef;

        public bool IsGameStateUiCanvasReference(SmartReference? reference) =>
            reference != null && (reference == titleScreenRef || reference == mainMenuRef || reference == gameplayRef || reference == gameOverRef);
    }

    /// <summary>The panels of the main menu's strip.</summary>
    public sealed class Panels
    {
        public SmartReference? defaultPanel;
        public SmartReference? leftPanel;
        public SmartReference? mainPanel;
        public SmartReference? rightPanel;
    }
}
