namespace Orvex.Engine.DevConsole;

/// <summary>Describes an argument of a console command beyond its type.</summary>
[AttributeUsage(AttributeTargets.Parameter, AllowMultiple = false)]
public sealed class ConsoleArgumentAttribute : Attribute
{
    /// <summary>
    /// Name of a parameterless method of the same object returning the candidate values (an enumerable of strings),
    /// offered when the argument is completed with Tab.
    /// </summary>
    public string? CompletionMethod { get; set; }
}
