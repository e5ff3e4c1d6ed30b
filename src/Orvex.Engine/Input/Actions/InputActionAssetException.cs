namespace Orvex.Engine.Input.Actions;

/// <summary>An input action asset that cannot be read: the message names the map, action, binding or text at fault.</summary>
public sealed class InputActionAssetException : Exception
{
    public InputActionAssetException(string message)
        : base(message)
    {
    }

    public InputActionAssetException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
