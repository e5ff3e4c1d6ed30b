using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;

namespace Orvex.Engine.Tests;

/// <summary>Small fixtures: a world that logs to memory, and a host around it.</summary>
internal static class TestWorlds
{
    public static World Create(out MemoryLogSink log, float fixedDeltaTime = 0.02f)
    {
        log = new MemoryLogSink();
        return new World(new WorldOptions { LogSinks = new ILogSink[] { log }, FixedDeltaTime = fixedDeltaTime, RandomSeed = 1 });
    }

    public static HeadlessHost Host(out MemoryLogSink log, float fixedDeltaTime = 0.02f) =>
        new(Create(out log, fixedDeltaTime));
}
