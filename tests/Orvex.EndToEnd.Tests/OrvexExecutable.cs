using System.Diagnostics;
using System.Reflection;
using System.Text;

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

    public static Task<ProcessResult> RunAsync(string workingDirectory, TimeSpan timeout, params string[] args) =>
        Start(workingDirectory, args).WaitAsync(timeout);

    public static RunningGame Start(string workingDirectory, params string[] args)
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

        return new RunningGame(start);
    }
}

/// <summary>A started game process whose output is collected until it exits.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();

    public RunningGame(ProcessStartInfo start)
    {
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(errors, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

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
            throw new TimeoutException($"The game did not exit within {timeout.TotalSeconds} s.\n{output}\n{errors}");
        }

        process.WaitForExit(); // drains the output readers
        return new ProcessResult(process.ExitCode, Read(output), Read(errors));
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.Dispose();
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line is not null)
        {
            lock (text)
            {
                text.AppendLine(line);
            }
        }
    }

    private static string Read(StringBuilder text)
    {
        lock (text)
        {
            return text.ToString();
        }
    }
}
