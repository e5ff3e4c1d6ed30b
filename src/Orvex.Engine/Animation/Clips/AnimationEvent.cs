namespace Orvex.Engine.Animation.Clips;

/// <summary>
/// A moment of a clip, in seconds, at which the animator calls a method by name on the animated object (every
/// behaviour of the animator's game object that has it), with no argument or one float, int or string.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object? argument = null)
    {
        if (!float.IsFinite(time) || time < 0f)
        {
            throw new ArgumentException($"The event '{functionName}' has the time {time}; event times are seconds from 0.");
        }

        ArgumentException.ThrowIfNullOrEmpty(functionName);
        if (argument is not (null or float or int or string))
        {
            throw new ArgumentException($"The event '{functionName}' has an argument of type {argument.GetType().Name}; only float, int and string are sent.");
        }

        Time = time;
        FunctionName = functionName;
        Argument = argument;
    }

    public float Time { get; }

    public string FunctionName { get; }

    /// <summary>Null, or the float, int or string passed to the method (boxed once, here).</summary>
    public object? Argument { get; }
}
