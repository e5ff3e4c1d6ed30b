namespace Orvex.Engine.Ui;

public static class WorldUi
{
    /// <summary>The world's UI (<see cref="UiSystem.Of"/>).</summary>
    public static UiSystem Ui(this World world) => UiSystem.Of(world);
}
