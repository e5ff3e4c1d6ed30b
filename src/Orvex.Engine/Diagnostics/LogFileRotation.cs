namespace Orvex.Engine.Diagnostics;

/// <summary>
/// One log file per run: this run writes <c>NAME.log</c>; the earlier runs' logs move up to <c>NAME.1.log</c>,
/// <c>NAME.2.log</c> and so on, and only the newest <see cref="Kept"/> logs (this run's among them) are kept.
/// </summary>
public static class LogFileRotation
{
    public const int Kept = 5;

    /// <summary>Moves the earlier logs aside and returns the path this run logs to.</summary>
    public static string Prepare(string folder, string name, int kept = Kept)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(kept, 1);
        File.Delete(PathOf(folder, name, kept - 1));
        for (int age = kept - 2; age >= 0; age--)
        {
            string from = PathOf(folder, name, age);
            if (File.Exists(from))
            {
                File.Move(from, PathOf(folder, name, age + 1), overwrite: true);
            }
        }

        return PathOf(folder, name, 0);
    }

    /// <summary>The log of the run <paramref name="age"/> runs ago (0: this one).</summary>
    public static string PathOf(string folder, string name, int age) =>
        Path.Combine(folder, age == 0 ? name + ".log" : $"{name}.{age}.log");
}
