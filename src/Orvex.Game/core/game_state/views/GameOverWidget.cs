using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Marks the game-over part of an arena's interface; it does nothing itself.</summary>
public class GameOverWidget : Behaviour
{
}
