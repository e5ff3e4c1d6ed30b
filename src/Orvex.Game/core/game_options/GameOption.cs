namespace Orvex;

/// <summary>The on-off options of the player.</summary>
public enum GameOption
{
    Vibrations = 0,
    BallOutline = 1,
}
