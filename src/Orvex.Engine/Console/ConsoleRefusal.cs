namespace Orvex.Engine.DevConsole;

/// <summary>
/// Thrown by a console command that will not do what was asked (an argument out of range, a name it does not
/// know): the console prints the message as the command's answer and logs it as a warning, without a stack, and
/// the result is <see cref="ConsoleResultKind.Refused"/>. The command changes nothing before it refuses.
/// </summary>
public sealed class ConsoleRefusal : Exception
{
    public ConsoleRefusal(string message)
        : base(message)
    {
    }
}
