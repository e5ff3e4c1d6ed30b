using Orvex.Engine.Input;

namespace Orvex.Engine.Raylib.Devices;

/// <summary>Polls the devices into the input snapshot at the start of each frame (a <see cref="LoopPhase.PollInput"/> hook).</summary>
public sealed class InputPollHook : ILoopHook
{
    private readonly RaylibInputPoller poller;
    private readonly InputSnapshot input;

    public InputPollHook(InputSnapshot input, RaylibEventPump pump)
    {
        this.input = input;
        poller = new RaylibInputPoller(pump);
    }

    public void Run(World world) => poller.Poll(input);
}
