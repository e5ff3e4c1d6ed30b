namespace Orvex.Testing;

/// <summary>
/// Lines written by something running beside the test (a process's output, a log), collected as they come, with a
/// way to wait until a line appears instead of sleeping for a fixed time.
/// </summary>
public sealed class OutputLines
{
    private readonly List<string> lines = new();
    private readonly List<(Func<string, bool> Match, TaskCompletionSource<string> Found)> waiters = new();

    public void Add(string line)
    {
        lock (lines)
        {
            lines.Add(line);
            for (int i = waiters.Count - 1; i >= 0; i--)
            {
                if (waiters[i].Match(line))
                {
                    waiters[i].Found.TrySetResult(line);
                    waiters.RemoveAt(i);
                }
            }
        }
    }

    public string Text
    {
        get
        {
            lock (lines)
            {
                return lines.Count == 0 ? string.Empty : string.Join(Environment.NewLine, lines) + Environment.NewLine;
            }
        }
    }

    /// <summary>Lines that contain <paramref name="text"/>, counted so far.</summary>
    public int CountContaining(string text)
    {
        lock (lines)
        {
            return lines.Count(line => line.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <summary>The first line, written already or to come, that contains <paramref name="text"/>.</summary>
    public Task<string> WaitForAsync(string text, TimeSpan timeout) =>
        WaitForAsync(line => line.Contains(text, StringComparison.Ordinal), timeout, $"a line with \"{text}\"");

    /// <summary>The <paramref name="count"/>-th line that contains <paramref name="text"/>.</summary>
    public Task<string> WaitForAsync(string text, int count, TimeSpan timeout)
    {
        int seen = 0;
        return WaitForAsync(line => line.Contains(text, StringComparison.Ordinal) && ++seen >= count, timeout, $"{count} lines with \"{text}\"");
    }

    /// <summary>The first line that contains <paramref name="text"/> and comes after a line that contains <paramref name="after"/>.</summary>
    public Task<string> WaitForAfterAsync(string after, string text, TimeSpan timeout)
    {
        bool passed = false;
        return WaitForAsync(
            line =>
            {
                if (passed && line.Contains(text, StringComparison.Ordinal))
                {
                    return true;
                }

                passed |= line.Contains(after, StringComparison.Ordinal);
                return false;
            },
            timeout,
            $"a line with \"{text}\" after one with \"{after}\"");
    }

    public async Task<string> WaitForAsync(Func<string, bool> match, TimeSpan timeout, string what)
    {
        var found = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (lines)
        {
            foreach (string line in lines)
            {
                if (match(line))
                {
                    return line;
                }
            }

            waiters.Add((match, found));
        }

        try
        {
            return await found.Task.WaitAsync(timeout);
        }
        catch (TimeoutException)
        {
            lock (lines)
            {
                waiters.RemoveAll(w => w.Found == found);
            }

            throw new TimeoutException($"No {what} within {timeout.TotalSeconds} s. The lines so far:\n{Text}");
        }
    }
}
