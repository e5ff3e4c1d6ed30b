namespace Orvex.Engine.Raylib.Hosting;

/// <summary>Drives a world's loop until the game quits, then raises the application quit event.</summary>
public interface IGameHost
{
    void Run();
}
