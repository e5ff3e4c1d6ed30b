/*
 * Supplies the texts, colours and ranges that UiSceneBuilder reads while building the interface
 * scene, loaded there through SceneData. The initial values serve as defaults, and the builder
 * passes the object on to the HUD and touch control builders.
 */
#nullable enable
namespace Orvex;

/// <summary>The windows and overlays that live for the whole run: pause, settings, the gameplay hint, the HUD, the on-screen touch controls and the transition overlay.</summary>
public sealed class UiScene : SceneData
{
    public string panelColor = "#1E2B38";
    /// <summary>
    /// The fourth pair of hex digits is the alpha: B0 is 176 of 255, about 0.69, close to the 0.7
    /// of the builder's fallback.
    /// </summary>
    public string dimColor = "#000000B0";
    public string buttonColor = "#3A7CA5";
    public string dangerColor = "#A5523A";
    public string textColor = "#FFFFFF";
    public string pauseHeading = "Paused";
    public string resumeLabel = "Resume";
    public string settingsLabel = "Settings";
    public string mapLabel = "Map";
    public string settingsHeading = "Settings";
    public string musicLabel = "Music";
    public string sfxLabel = "Sound effects";
    public string backLabel = "Back";
    public string musicOnLabel = "Music on";
    public string sensitivityLabel = "Look speed";
    public float sensitivityMinimum = 0.2f;
    public float sensitivityMaximum = 3f;
    public string vibrationLabel = "Vibration";
    public string autoFireLabel = "Auto fire";
    public string gestureLabel = "Gesture steering";
    public string gameplayHint = "WASD move   Space jump   Shift sprint   Ctrl slide\nClick shoot   Q punch   R hands free   Esc pause";
    /// <summary>
    /// Passed to both volume sliders, and well above the -80 dB that the mixer gets while a setting
    /// is off.
    /// </summary>
    public float sliderMinimumDb = -40f;
    public string overlayColor = "#0B0F14";
    public string hudAccentColor = "#FFD633";
    public string hudBackColor = "#00000073";
    public string hudHealthColor = "#D9333F";
    public string hudEnemyMarkerColor = "#FF4D40";
    public string hudPortalMarkerColor = "#4DD9FF";
    public float hudRadarRadius = 110f;
    public string hudHealthLabel = "HP";
    public string hudScoreText = "{0}";
    public string hudKillsText = "Kills {0}";
    public string hudStageText = "Stage {0}";
    /// <summary>
    /// Takes two values where the other HUD formats take one, so an edited text must keep to the
    /// placeholders shown here.
    /// </summary>
    public string hudWaveKillsText = "{0}/{1}";
    public string hudNextWaveText = "Next wave {0}";
    public string hudObjectiveText = "Survive {0} waves!";
    public string hudWaveClearedText = "Wave cleared!";
    public TouchControlsLayout touchControls = new();
}
