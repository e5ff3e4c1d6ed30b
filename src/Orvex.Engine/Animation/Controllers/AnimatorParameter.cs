namespace Orvex.Engine.Animation.Controllers;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that stays set until a transition that tests it fires, which clears it.</summary>
    Trigger,
}

/// <summary>A named value of a controller that transitions and blend trees read and game code sets.</summary>
public sealed class AnimatorParameter
{
    private AnimatorParameter(string name, AnimatorParameterType type, float defaultFloat, int defaultInt, bool defaultBool)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Type = type;
        Hash = AnimatorHash.Of(name);
        DefaultFloat = defaultFloat;
        DefaultInt = defaultInt;
        DefaultBool = defaultBool;
    }

    public string Name { get; }

    public AnimatorParameterType Type { get; }

    /// <summary>The id <see cref="Animator.StringToHash"/> gives for the name.</summary>
    public int Hash { get; }

    public float DefaultFloat { get; }

    public int DefaultInt { get; }

    public bool DefaultBool { get; }

    public static AnimatorParameter Float(string name, float defaultValue = 0f) => new(name, AnimatorParameterType.Float, defaultValue, 0, false);

    public static AnimatorParameter Int(string name, int defaultValue = 0) => new(name, AnimatorParameterType.Int, 0f, defaultValue, false);

    public static AnimatorParameter Bool(string name, bool defaultValue = false) => new(name, AnimatorParameterType.Bool, 0f, 0, defaultValue);

    public static AnimatorParameter Trigger(string name) => new(name, AnimatorParameterType.Trigger, 0f, 0, false);
}
