using Orvex.Engine.DevConsole;
using Orvex.Engine.Input;

namespace Orvex.Engine.Raylib.DevConsole;

/// <summary>
/// Opens and closes the developer console when the backquote (grave) key goes down without Shift (Shift with it
/// types a tilde, which is text, not the toggle). Runs in
/// <see cref="LoopPhase.PollInput"/> after the devices are polled (<see cref="Order"/>), so it reads this frame's keys.
/// </summary>
public sealed class ConsoleToggleHook : ILoopHook
{
    /// <summary>After the device poll, which runs at the default order 0.</summary>
    public const int Order = 100;

    public const Key ToggleKey = Key.Backquote;

    private readonly DeveloperConsole console;
    private readonly InputSnapshot input;

    public ConsoleToggleHook(DeveloperConsole console, InputSnapshot input)
    {
        this.console = console ?? throw new ArgumentNullException(nameof(console));
        this.input = input ?? throw new ArgumentNullException(nameof(input));
    }

    public void Run(World world)
    {
        bool shifted = input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift);
        if (input.WasKeyPressed(ToggleKey) && !shifted)
        {
            console.Toggle();
        }
    }
}
