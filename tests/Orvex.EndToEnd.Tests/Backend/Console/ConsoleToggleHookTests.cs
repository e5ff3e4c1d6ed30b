/*
 * Checks that the backquote key toggles the developer console by itself but not while either shift
 * is held, driving the hook one simulated frame at a time.
 */
using Orvex.Engine;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Input;
using Orvex.Engine.Raylib.DevConsole;

namespace Orvex.EndToEnd.Tests.Backend.Console;

public class ConsoleToggleHookTests
{
    private readonly World world = new(new WorldOptions { LogSinks = [new MemoryLogSink()] });

    [Fact]
    public void TheBackquoteAloneTogglesTheConsoleAndWithShiftItIsATilde()
    {
        var input = InputSnapshot.Of(world);
        var console = DeveloperConsole.Of(world);
        var hook = new ConsoleToggleHook(console, input);

        Frame(input, hook, (Key.Backquote, true));
        Assert.True(console.IsOpen);
        Frame(input, hook, (Key.Backquote, false));

        // The console is still open from the first press, so a toggle by the shifted key would
        // show as closed.
        Frame(input, hook, (Key.LeftShift, true), (Key.Backquote, true));
        Assert.True(console.IsOpen);
        Frame(input, hook, (Key.Backquote, false), (Key.LeftShift, false));
        Frame(input, hook, (Key.RightShift, true), (Key.Backquote, true));
        Assert.True(console.IsOpen);
        Frame(input, hook, (Key.Backquote, false), (Key.RightShift, false));

        // Closing now shows that releasing shift restores the plain key's effect.
        Frame(input, hook, (Key.Backquote, true));
        Assert.False(console.IsOpen);
    }

    /// <summary>
    /// Keys are applied in the order given, before the hook runs. Each press needs a later frame
    /// that releases it.
    /// </summary>
    private void Frame(InputSnapshot input, ConsoleToggleHook hook, params (Key Key, bool Down)[] keys)
    {
        input.BeginFrame();
        foreach (var (key, down) in keys)
        {
            input.SetKey(key, down);
        }

        hook.Run(world);
    }
}
