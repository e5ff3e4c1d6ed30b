namespace Orvex;

/// <summary>Told when the game restarts, to let go of what it holds from the run that ends.</summary>
public interface IGameRestartListener
{
    void OnGameRestart();
}
