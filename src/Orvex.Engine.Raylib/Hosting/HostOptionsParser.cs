/*
 * Turns the command-line arguments into a HostOptions record, an error sentence or a request for
 * help. Parse first scans all arguments for a help switch, then walks them once from left to
 * right, copying the record with each accepted option. The first bad argument ends the walk
 * through Fail, so a result never carries half-read options. Combinations that exclude each other
 * are checked after the walk, which makes the order of the options irrelevant.
 */
using System.Globalization;

namespace Orvex.Engine.Raylib.Hosting;

/// <summary>The outcome of reading the command line: the options, the reason they were refused, or a request for the usage.</summary>
public sealed record HostOptionsParseResult(HostOptions? Options, string? Error, bool HelpRequested = false)
{
    /// <summary>
    /// False for a help request as well, where Error is null too; check HelpRequested before
    /// treating the result as a failure.
    /// </summary>
    public bool Succeeded => Options is not null;
}

/// <summary>
/// Reads <c>--size WxH</c>, <c>--data-dir DIR</c>, <c>--quit-after SECONDS</c>, <c>--screenshot FILE</c>,
/// <c>--headless</c>, <c>--autopilot</c> and <c>--touch</c>; a value may also follow an equals sign (<c>--size=800x600</c>). <c>--help</c> or <c>-h</c>
/// asks for the usage, whatever else is given.
/// </summary>
public static class HostOptionsParser
{
    public const string Usage =
        "usage: Orvex [--size WxH] [--data-dir DIR] [--quit-after SECONDS] [--screenshot FILE.png] [--headless] [--autopilot] [--touch] [--help]";

    /// <summary>The usage with what each option does, as <c>--help</c> prints it.</summary>
    public const string Help = Usage + """


          --size WxH            window size in pixels (default 1280x720; kept within the screen)
          --data-dir DIR        where preferences and logs go (default $XDG_DATA_HOME/orvex for
                                preferences and $XDG_STATE_HOME/orvex for logs)
          --quit-after SECONDS  quit cleanly after that much real time
          --screenshot FILE.png write the last frame to a PNG file when quitting
          --headless            no window, no devices, no sound
          --autopilot           the game plays its fights itself, through the keyboard and mouse
                                input (menus stay yours: click into a level and watch)
          --touch               play as on a phone: the mouse is a finger, and the on-screen
                                stick, sprint and look area show in the arena
          -h, --help            print this help and exit
        """;

    private const int MaxDimension = 16384;

    public static HostOptionsParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // A separate pass, so help wins even when an earlier argument is invalid. It also matches
        // an argument standing where a value would, as in "--data-dir -h".
        foreach (string arg in args)
        {
            if (arg is "--help" or "-h")
            {
                return new HostOptionsParseResult(null, null, HelpRequested: true);
            }
        }

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int equals = arg.IndexOf('=');
            // Above 2 means at least one character between the dashes and the equals sign:
            // "--size=800x600" splits at 6, while "--=x" stays whole and is refused as unknown.
            // Only the first equals sign splits, so a value may contain more.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            // Uses the name without its inline value, so "--size=800x600 --size 640x480" counts as
            // a repeat; switches may not repeat either.
            if (!seen.Add(name))
            {
                return Fail($"{name} is given more than once");
            }

            if (name is "--headless" or "--autopilot" or "--touch")
            {
                if (inlineValue is not null)
                {
                    return Fail($"{name} takes no value");
                }

                options = name switch
                {
                    "--headless" => options with { Headless = true },
                    "--autopilot" => options with { Autopilot = true },
                    _ => options with { Touch = true },
                };
                continue;
            }

            if (name is not ("--size" or "--data-dir" or "--quit-after" or "--screenshot"))
            {
                return Fail($"unknown option '{arg}'");
            }

            string? value = inlineValue;
            if (value is null)
            {
                // A following argument that begins with two dashes is taken as the next option,
                // not as the value. A value that really starts that way has to use the equals
                // form, as in "--data-dir=--odd".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return Fail($"{name} needs a value");
                }

                value = args[++i];
            }

            // Reached by "--size=" and by an empty argument after the name.
            if (value.Length == 0)
            {
                return Fail($"{name} needs a value");
            }

            switch (name)
            {
                case "--size":
                    if (!TryParseSize(value, out int width, out int height))
                    {
                        return Fail($"--size wants WIDTHxHEIGHT in pixels (1 to {MaxDimension}), not '{value}'");
                    }

                    options = options with { Width = width, Height = height };
                    break;
                case "--data-dir":
                    // Made absolute here, so a later change of the working directory does not move
                    // it.
                    options = options with { DataDirectory = Path.GetFullPath(value) };
                    break;
                case "--quit-after":
                    // The invariant culture keeps "1.5" readable under any locale. NaN would pass
                    // the "seconds <= 0" test, since its comparisons are false, so the finite
                    // check has to stay.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
                        || !double.IsFinite(seconds) || seconds <= 0)
                    {
                        return Fail($"--quit-after wants a positive number of seconds, not '{value}'");
                    }

                    options = options with { QuitAfterSeconds = seconds };
                    break;
                case "--screenshot":
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        return Fail($"--screenshot writes a PNG file, so its name ends in .png, not '{value}'");
                    }

                    options = options with { ScreenshotPath = Path.GetFullPath(value) };
                    break;
            }
        }

        if (options.Headless && options.ScreenshotPath is not null)
        {
            return Fail("--screenshot needs a window, so it cannot go with --headless");
        }

        if (options.Autopilot && options.Touch)
        {
            return Fail("--autopilot plays through the mouse, which --touch turns into a finger, so they cannot go together");
        }

        return new HostOptionsParseResult(options, null);
    }

    /// <summary>
    /// Splits at the first x of either case: "800x600" gives 800 and 600. NumberStyles.None allows
    /// digits only, so signs, spaces and a second x ("800x600x2") fail, as do a missing side and a
    /// number too large for an int. On failure width may already be set, so use the sizes only when
    /// this returns true.
    /// </summary>
    private static bool TryParseSize(string value, out int width, out int height)
    {
        width = height = 0;
        int x = value.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 1 and <= MaxDimension
            && height is >= 1 and <= MaxDimension;
    }

    private static HostOptionsParseResult Fail(string error) => new(null, error);
}
