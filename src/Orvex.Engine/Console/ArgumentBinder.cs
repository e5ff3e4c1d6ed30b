namespace Orvex.Engine.DevConsole;

/// <summary>Turns the words after a command's name into its method's arguments, or says why they do not fit.</summary>
internal static class ArgumentBinder
{
    /// <summary>The arguments in parameter order, optional ones left out taking their defaults; null with <paramref name="error"/> set when the words do not fit.</summary>
    public static object?[]? Bind(ConsoleCommand command, IReadOnlyList<string> words, out string? error)
    {
        int given = words.Count - 1;
        IReadOnlyList<ConsoleParameter> parameters = command.Parameters;
        if (given < command.RequiredCount || given > parameters.Count)
        {
            error = $"Command '{command.Name}' takes {DescribeCount(command)}, got {given}";
            return null;
        }

        var arguments = new object?[parameters.Count];
        for (int i = 0; i < parameters.Count; i++)
        {
            ConsoleParameter parameter = parameters[i];
            if (i >= given)
            {
                arguments[i] = parameter.DefaultValue;
                continue;
            }

            string word = words[i + 1];
            if (!parameter.Type.TryParse(word, out object? value))
            {
                error = $"Argument '{parameter.Name}' of '{command.Name}': '{word}' is not {parameter.Type.NameWithArticle}{DescribeValues(parameter.Type)}";
                return null;
            }

            arguments[i] = value;
        }

        error = null;
        return arguments;
    }

    private static string DescribeCount(ConsoleCommand command)
    {
        int all = command.Parameters.Count;
        if (all == 0)
        {
            return "no arguments";
        }

        string count = command.RequiredCount == all
            ? all == 1 ? "1 argument" : $"{all} arguments"
            : $"{command.RequiredCount} to {all} arguments";
        return $"{count} ({command.ParameterList})";
    }

    private static string DescribeValues(ArgumentType type) =>
        type.Values.Count == 0 ? string.Empty : " (" + string.Join(", ", type.Values) + ")";
}
