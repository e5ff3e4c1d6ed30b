/*
 * GameStateNames indexes its array by these values, so keep both in step.
 */
namespace Orvex;

public enum GameState
{
    None = 0,
    TitleScreen = 1,
    MainMenu = 2,
    PreGameplay = 3,
    Gameplay = 4,
    GameOver = 5,
}
