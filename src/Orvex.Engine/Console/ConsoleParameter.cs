using System.Reflection;

namespace Orvex.Engine.DevConsole;

/// <summary>One argument of a console command: its name, type, default (when optional) and where its completions come from.</summary>
public sealed class ConsoleParameter
{
    internal ConsoleParameter(string name, ArgumentType type, bool isOptional, object? defaultValue, MethodInfo? completionMethod)
    {
        Name = name;
        Type = type;
        IsOptional = isOptional;
        DefaultValue = defaultValue;
        CompletionMethod = completionMethod;
    }

    public string Name { get; }

    public ArgumentType Type { get; }

    public bool IsOptional { get; }

    /// <summary>The value used when an optional argument is left out.</summary>
    public object? DefaultValue { get; }

    /// <summary>The method of the command's object that lists the candidates, or null.</summary>
    public MethodInfo? CompletionMethod { get; }

    /// <summary>"zone:int" for a required argument, "[count:int=1]" for an optional one.</summary>
    public override string ToString() =>
        IsOptional ? $"[{Name}:{Type.Name}={Type.Format(DefaultValue)}]" : $"{Name}:{Type.Name}";
}
