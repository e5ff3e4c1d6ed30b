namespace Orvex;

/// <summary>
/// Where the on-screen controls stand and how they look, in the interface's 1280×720 units: the joystick's area
/// on the left (a share of the screen's width and height from the lower-left corner), the look area over the rest
/// below a strip kept free at the top for the pause button and the scores, the joystick's size, its knob and how
/// far the knob travels, how long the knob must stay on its top edge before sprint, and the gameplay hint shown in
/// place of the keyboard's when the game is played by touch.
/// </summary>
public sealed class TouchControlsLayout
{
    public float stickAreaWidth = 0.4f;
    public float stickAreaHeight = 0.8f;
    public float lookAreaTopMargin = 112f;
    public float joystickSize = 170f;
    public float handleSize = 76f;
    public float movementRange = 60f;
    public float sprintDelayTime = 0.4f;
    public string movementControl = "<Gamepad>/leftStick";
    public string sprintControl = "<Gamepad>/rightStickPress";
    public string areaColor = "#FFFFFF0D";
    public string ringColor = "#FFFFFF4D";
    public string handleColor = "#FFFFFFB3";
    public string hint = "Left: drag to move, hold at the top to sprint\nRight: drag to look, tap to shoot, flick up to jump, down to slide";
}
