namespace Orvex.Engine.DevConsole;

/// <summary>
/// Marks a method as a developer-console command. The command is named after the method unless a name is given;
/// its parameters are the command's arguments. Registered with <see cref="DeveloperConsole.Register"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = true)]
public sealed class ConsoleCommandAttribute : Attribute
{
    public ConsoleCommandAttribute()
    {
    }

    public ConsoleCommandAttribute(string name)
    {
        Name = name;
    }

    /// <summary>The name typed in the console; null for the method's own name.</summary>
    public string? Name { get; }
}
