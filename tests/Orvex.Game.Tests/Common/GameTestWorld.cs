using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;

namespace Orvex.Game.Tests.Common;

/// <summary>A headless world that logs to memory, optionally with a data folder.</summary>
internal static class GameTestWorld
{
    public static HeadlessHost Host(out MemoryLogSink log, string? dataDirectory = null)
    {
        log = new MemoryLogSink();
        return new HeadlessHost(new WorldOptions
        {
            LogSinks = new ILogSink[] { log },
            DataDirectory = dataDirectory,
            RandomSeed = 1,
        });
    }
}
