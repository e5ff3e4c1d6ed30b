namespace Orvex.Engine.Diagnostics;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>Developer detail (what a device would have done, why a step was skipped); kept out of the way of the rest.</summary>
    Debug,
}
