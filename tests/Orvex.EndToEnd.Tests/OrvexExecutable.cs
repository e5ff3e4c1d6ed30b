using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Orvex.EndToEnd.Tests;

public sealed record ProcessResult(int ExitCode, string Output, string Errors)
{
    public override string ToString() => $"exit code {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}

/// <summary>The built game executable, started with <c>dotnet</c> as a person would start it.</summary>
public static class OrvexExecutable
{
    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Orvex.slnx")))
                {
                    return dir.FullName;
                }
            }

            throw new InvalidOperationException($"No Orvex.slnx above {AppContext.BaseDirectory}.");
        }
    }

    /// <summary>src/Orvex.App/bin/&lt;configuration of these tests&gt;/net10.0/Orvex.dll</summary>
    public static string AssemblyPath
    {
        get
        {
            string configuration = typeof(OrvexExecutable).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
            return Path.Combine(RepositoryRoot, "src", "Orvex.App", "bin", configuration, "net10.0", "Orvex.dll");
        }
    }

    public static async Task<ProcessResult> RunAsync(string workingDirectory, TimeSpan timeout, params string[] args)
    {
        using RunningGame game = Start(workingDirectory, args);
        return await game.WaitAsync(timeout);
    }

    public static RunningGame Start(string workingDirectory, params string[] args) => Start(workingDirectory, null, args);

    /// <summary>Starts the game with these environment variables set (a null value removes one).</summary>
    public static RunningGame Start(string workingDirectory, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        Assert.True(File.Exists(AssemblyPath), $"The game is not built: {AssemblyPath} is missing.");

        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(AssemblyPath);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        return new RunningGame(start);
    }
}

/// <summary>
/// A started game process whose output is collected until it exits. Its standard output carries the log, so a test
/// waits on a log line (<see cref="WaitForLogAsync"/>) instead of sleeping.
/// </summary>
public sealed partial class RunningGame : IDisposable
{
    private readonly Process process;

    public RunningGame(ProcessStartInfo start)
    {
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Append(Output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(Errors, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public OutputLines Output { get; } = new();

    public OutputLines Errors { get; } = new();

    /// <summary>The first log line (written already or to come) that contains <paramref name="text"/>.</summary>
    public Task<string> WaitForLogAsync(string text, TimeSpan? timeout = null) =>
        UnlessItExits(Output.WaitForAsync(text, timeout ?? TimeSpan.FromSeconds(30)), text);

    /// <summary>The first log line with <paramref name="text"/> after the first one with <paramref name="after"/>.</summary>
    public Task<string> WaitForLogAfterAsync(string after, string text, TimeSpan? timeout = null) =>
        UnlessItExits(Output.WaitForAfterAsync(after, text, timeout ?? TimeSpan.FromSeconds(30)), text);

    /// <summary>The line waited for; a game that exits first ends the wait at once, with what it wrote.</summary>
    private async Task<string> UnlessItExits(Task<string> line, string text)
    {
        Task exited = process.WaitForExitAsync();
        if (await Task.WhenAny(line, exited) == line || line.IsCompleted)
        {
            return await line;
        }

        process.WaitForExit(); // drains the output readers
        throw new InvalidOperationException($"The game exited (code {process.ExitCode}) before it logged \"{text}\".\n{Output.Text}\n{Errors.Text}");
    }

    /// <summary>Sends a POSIX signal (1 SIGHUP, 2 SIGINT, 15 SIGTERM) to the game.</summary>
    public void Signal(int signal) => Assert.Equal(0, Kill(process.Id, signal));

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);

    public async Task<ProcessResult> WaitAsync(TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            await process.WaitForExitAsync(cancel.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {timeout.TotalSeconds} s.\n{Output.Text}\n{Errors.Text}");
        }

        process.WaitForExit(); // drains the output readers
        return new ProcessResult(process.ExitCode, Output.Text, Errors.Text);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.Dispose();
    }

    private static void Append(OutputLines lines, string? line)
    {
        if (line is not null)
        {
            lines.Add(line);
        }
    }
}
