namespace Orvex.Engine.Injection;

/// <summary>The one error the container raises: a missing or ambiguous dependency, a type it cannot create, a bad binding.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message) : base(message)
    {
    }

    public InjectionException(string message, Exception inner) : base(message, inner)
    {
    }
}
