using Orvex.Engine.Input;

namespace Orvex.Engine.Raylib.Devices;

/// <summary>Polls the devices into the input snapshot at the start of each frame (a <see cref="LoopPhase.PollInput"/> hook).</summary>
public sealed class InputPollHook : ILoopHook
{
    private readonly RaylibInputPoller poller = new();
    private readonly InputSnapshot input;

    public InputPollHook(InputSnapshot input)
    {
        this.input = input;
    }

    public void Run(World world) => poller.Poll(input);
}
