/*
 * Works out Tab completion for the end of a typed line. Complete splits the line to find the word
 * being typed, gathers the candidates that match it and has Completed rebuild the line around
 * them. Only the text from that word's start onwards is ever replaced. A completion method that
 * throws is logged and yields no candidates, which leaves the line as typed.
 */
using System.Reflection;
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.DevConsole;

/// <summary>
/// Completes the word being typed: the first word from the command names, an argument from its completion method
/// (or, for an enum or bool argument, from the type's own values). Matching is by prefix, case-insensitive.
/// </summary>
internal static class ConsoleCompleter
{
    public static ConsoleCompletion Complete(string text, CommandRegistry commands, EngineLog log)
    {
        CommandLine line = CommandLine.Split(text);
        // After a trailing space the word is a new, empty one: 'give ' gives index 1, typed '' and
        // start 5, while 'give sw' gives index 1, typed 'sw' and the same start. An empty line
        // gives index 0, so every command name matches.
        int wordIndex = line.EndsBetweenWords ? line.Words.Count : line.Words.Count - 1;
        string typed = line.EndsBetweenWords ? string.Empty : line.Words[wordIndex];
        int wordStart = line.EndsBetweenWords ? line.Text.Length : line.WordStarts[wordIndex];

        var candidates = new List<string>();
        if (wordIndex == 0)
        {
            foreach (ConsoleCommand command in commands.Sorted())
            {
                AddIfMatching(candidates, command.Name, typed);
            }
        }
        else if (commands.Find(line.Words[0]) is { } command && wordIndex - 1 < command.Parameters.Count)
        {
            // Word 0 is the command, so word n is parameter n - 1; words past the last parameter
            // get no candidates.
            ConsoleParameter parameter = command.Parameters[wordIndex - 1];
            foreach (string candidate in CandidatesOf(command, parameter, log))
            {
                AddIfMatching(candidates, candidate, typed);
            }
        }

        return new ConsoleCompletion(Completed(line.Text, wordStart, typed, candidates), candidates);
    }

    private static IEnumerable<string> CandidatesOf(ConsoleCommand command, ConsoleParameter parameter, EngineLog log)
    {
        if (parameter.CompletionMethod is not { } method)
        {
            return parameter.Type.Values;
        }

        try
        {
            var values = (IEnumerable<string>?)method.Invoke(method.IsStatic ? null : command.Target, BindingFlags.DoNotWrapExceptions, null, null, null);
            // Copying inside the try runs a lazy iterator to its end here, so an exception it
            // throws midway is caught too.
            return values is null ? Array.Empty<string>() : new List<string>(values);
        }
        catch (Exception exception)
        {
            log.Exception(exception, $"Completion of '{parameter.Name}' of console command '{command.Name}'");
            return Array.Empty<string>();
        }
    }

    private static void AddIfMatching(List<string> candidates, string? candidate, string typed)
    {
        if (candidate is not null && candidate.StartsWith(typed, StringComparison.OrdinalIgnoreCase) && !candidates.Contains(candidate))
        {
            candidates.Add(candidate);
        }
    }

    private static string Completed(string text, int wordStart, string typed, List<string> candidates)
    {
        string head = text.Substring(0, wordStart);
        if (candidates.Count == 1)
        {
            // The word start includes an opening quote, so Quote can write the word afresh: 'load
            // "Lev' with the candidate 'Level 2' becomes 'load "Level 2" '.
            return head + CommandLine.Quote(candidates[0]) + " ";
        }

        if (candidates.Count == 0)
        {
            return text;
        }

        // Several: extend the word as far as all candidates agree (in their spelling), unless that needs quotes.
        string common = CommonPrefix(candidates);
        // Quote also changes an empty prefix, so candidates with nothing in common leave the line
        // alone, as do 'Level 1' and 'Level 2', whose prefix ends in a space.
        return CommandLine.Quote(common) == common ? head + common : text;
    }

    /// <summary>
    /// Needs at least one candidate. The length can only shrink: 'spawn', 'Speed' and 'spin' give
    /// 2, then 2, hence 'sp' as the first candidate spells it.
    /// </summary>
    private static string CommonPrefix(List<string> candidates)
    {
        string first = candidates[0];
        int length = first.Length;
        for (int i = 1; i < candidates.Count; i++)
        {
            string other = candidates[i];
            int same = 0;
            while (same < length && same < other.Length && char.ToUpperInvariant(first[same]) == char.ToUpperInvariant(other[same]))
            {
                same++;
            }

            length = same;
        }

        return first.Substring(0, length);
    }
}
