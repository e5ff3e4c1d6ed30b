using System.Globalization;
using System.Reflection;
using System.Text;

namespace Orvex.Engine.DevConsole;

/// <summary>A registered console command: a method of an object, with its arguments.</summary>
public sealed class ConsoleCommand
{
    internal ConsoleCommand(string name, object target, MethodInfo method, ConsoleParameter[] parameters)
    {
        Name = name;
        Target = target;
        Method = method;
        Parameters = parameters;
        int required = 0;
        foreach (ConsoleParameter parameter in parameters)
        {
            required += parameter.IsOptional ? 0 : 1;
        }

        RequiredCount = required;
    }

    public string Name { get; }

    /// <summary>The object whose method runs (the one given to <see cref="DeveloperConsole.Register"/>).</summary>
    public object Target { get; }

    public MethodInfo Method { get; }

    public IReadOnlyList<ConsoleParameter> Parameters { get; }

    /// <summary>How many arguments must be given; the optional ones follow them.</summary>
    public int RequiredCount { get; }

    /// <summary>The parameters as shown in messages: "zone:int level:int mode:GameMode".</summary>
    public string ParameterList
    {
        get
        {
            var text = new StringBuilder();
            foreach (ConsoleParameter parameter in Parameters)
            {
                text.Append(text.Length == 0 ? string.Empty : " ").Append(parameter);
            }

            return text.ToString();
        }
    }

    /// <summary>The help line: the name and the parameters.</summary>
    public string Usage => Parameters.Count == 0 ? Name : Name + " " + ParameterList;

    /// <summary>Runs the method; an exception thrown by it comes out as itself, not wrapped.</summary>
    internal object? Invoke(object?[] arguments) =>
        Method.Invoke(Method.IsStatic ? null : Target, BindingFlags.DoNotWrapExceptions, null, arguments, CultureInfo.InvariantCulture);
}
