using System.Runtime.InteropServices;
using Orvex.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Orvex.Engine.Raylib.Hosting;

/// <summary>
/// Sends Raylib's own messages (its warnings and errors) to the engine log, at the matching level, while a window
/// is open. Raylib calls back a plain function, so the log it writes to is held here for that time.
/// </summary>
internal sealed unsafe class RaylibTraceLog : IDisposable
{
    private static EngineLog? target;

    private RaylibTraceLog()
    {
    }

    public static RaylibTraceLog Attach(EngineLog log)
    {
        target = log ?? throw new ArgumentNullException(nameof(log));
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&Write);
        return new RaylibTraceLog();
    }

    public void Dispose()
    {
        // Raylib may still report while it closes; those lines go to the log as long as the host's world is alive.
        target = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        EngineLog? log = target;
        if (log is null)
        {
            return;
        }

        try
        {
            string message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error:
                case TraceLogLevel.Fatal:
                    log.Error("Raylib: {0}", message);
                    break;
                case TraceLogLevel.Warning:
                    log.Warning("Raylib: {0}", message);
                    break;
                default:
                    log.Info("Raylib: {0}", message);
                    break;
            }
        }
        catch (Exception exception)
        {
            // Nothing may leave a callback made from native code.
            Console.Error.WriteLine($"Raylib: a message could not be logged: {exception.Message}");
        }
    }
}
