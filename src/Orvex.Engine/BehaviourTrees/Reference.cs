using System.Numerics;
using Orvex.Engine.Navigation;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.BehaviourTrees;

/// <summary>Whether a reference holds its own value or names a blackboard variable.</summary>
public enum ReferenceMode
{
    Constant,
    Variable,
}

/// <summary>A node's field that reads either a constant or a named variable of its tree's blackboard.</summary>
public interface IReference
{
    ReferenceMode Mode { get; }

    string VariableName { get; }

    Type ValueType { get; }

    bool IsValid { get; }

    /// <summary>Resolves the variable name on the blackboard (a missing variable reads as the default value).</summary>
    void Bind(Blackboard blackboard);

    /// <summary>Sets the constant from data; false when the value does not fit or constants are forbidden.</summary>
    bool TrySetConstant(object? value);

    void SetVariable(string name);
}

/// <summary>
/// A reference to a value of type T: the constant in constant mode, else the named variable's value (the default
/// when the variable is missing). Writing sets the constant or the variable. <see cref="AllowsConstant"/> false
/// forbids the constant mode (the reference is then only valid naming a variable).
/// </summary>
public class Reference<T> : IReference
{
    private Blackboard? blackboard;
    private Variable<T>? variable;

    public Reference(ReferenceMode mode = ReferenceMode.Variable, bool allowsConstant = true)
    {
        Mode = mode;
        AllowsConstant = allowsConstant;
    }

    /// <summary>A reference in constant mode holding <paramref name="constant"/>.</summary>
    public Reference(T constant)
    {
        Mode = ReferenceMode.Constant;
        AllowsConstant = true;
        Constant = constant;
    }

    public ReferenceMode Mode { get; private set; }

    public bool AllowsConstant { get; }

    public T Constant { get; set; } = default!;

    public string VariableName { get; private set; } = string.Empty;

    public Type ValueType => typeof(T);

    /// <summary>The variable named, once it is found on the blackboard.</summary>
    public Variable<T>? Variable => Mode == ReferenceMode.Variable ? Resolve() : null;

    public bool IsValid => Mode == ReferenceMode.Constant
        ? AllowsConstant && (typeof(T).IsValueType || Constant is not null)
        : Resolve() is not null;

    public T Value
    {
        get
        {
            if (Mode == ReferenceMode.Constant)
            {
                return Constant;
            }

            var found = Resolve();
            return found is null ? default! : found.Value;
        }

        set
        {
            if (Mode == ReferenceMode.Constant)
            {
                Constant = value;
            }
            else if (Resolve() is { } found)
            {
                found.Value = value;
            }
        }
    }

    public void Bind(Blackboard board)
    {
        blackboard = board;
        variable = null;
    }

    public void SetVariable(string name)
    {
        Mode = ReferenceMode.Variable;
        VariableName = name ?? string.Empty;
        variable = null;
    }

    public bool TrySetConstant(object? value)
    {
        if (!AllowsConstant || value is not T typed)
        {
            return false;
        }

        Mode = ReferenceMode.Constant;
        Constant = typed;
        return true;
    }

    private Variable<T>? Resolve()
    {
        if (variable is null && blackboard is not null && VariableName.Length > 0)
        {
            variable = blackboard.Find<T>(VariableName);
        }

        return variable;
    }
}

public class BoolReference : Reference<bool>
{
    public BoolReference() { }

    public BoolReference(bool constant) : base(constant) { }
}

public class FloatReference : Reference<float>
{
    public FloatReference() { }

    public FloatReference(float constant) : base(constant) { }
}

public class Vector3Reference : Reference<Vector3>
{
    public Vector3Reference(ReferenceMode mode = ReferenceMode.Variable, bool allowsConstant = true) : base(mode, allowsConstant) { }
}

public class TransformReference : Reference<Transform?>
{
    public TransformReference(ReferenceMode mode = ReferenceMode.Variable, bool allowsConstant = true) : base(mode, allowsConstant) { }
}

public class GameObjectReference : Reference<GameObject?>
{
}

/// <summary>A reference to a navigation-agent variable, or a constant agent.</summary>
public class NavMeshAgentReference : Reference<NavMeshAgent?>
{
    public NavMeshAgentReference(ReferenceMode mode = ReferenceMode.Variable) : base(mode) { }

    /// <summary>Built with a default constant, which puts it in constant mode.</summary>
    public NavMeshAgentReference(NavMeshAgent constant) : base(constant) { }
}
