using System.Numerics;

namespace Orvex.Engine.Input.Actions;

/// <summary>
/// What one binding of an action reads in a frame: a single control, or a "2DVector" composite of up, down, left
/// and right parts giving (right − left, up − down) (not normalised), with the binding's processors applied.
/// </summary>
internal sealed class BoundControl
{
    private readonly InputControl? control;
    private readonly InputProcessor[] processors;
    private readonly CompositePart[] parts;

    private BoundControl(InputControl? control, CompositePart[] parts, InputProcessor[] processors, PressBehavior? press)
    {
        this.control = control;
        this.parts = parts;
        this.processors = processors;
        Press = press;
    }

    /// <summary>The press interaction written on the binding itself, if any.</summary>
    public PressBehavior? Press { get; }

    public static BoundControl Single(InputControl control, InputProcessor[] processors, PressBehavior? press) =>
        new(control, Array.Empty<CompositePart>(), processors, press);

    public static BoundControl Composite(CompositePart[] parts, InputProcessor[] processors, PressBehavior? press) =>
        new(null, parts, processors, press);

    public Vector2 Read(InputSources sources)
    {
        Vector2 value;
        if (control is not null)
        {
            value = control.Read(sources);
        }
        else
        {
            value = Vector2.Zero;
            for (int i = 0; i < parts.Length; i++)
            {
                value += parts[i].Read(sources);
            }
        }

        for (int i = 0; i < processors.Length; i++)
        {
            value = processors[i].Apply(value);
        }

        return value;
    }
}

/// <summary>One part of a 2D-vector composite: its control's magnitude along the part's direction.</summary>
internal sealed class CompositePart
{
    private readonly InputControl control;
    private readonly InputProcessor[] processors;
    private readonly Vector2 direction;

    public CompositePart(string name, InputControl control, InputProcessor[] processors)
    {
        this.control = control;
        this.processors = processors;
        direction = name switch
        {
            "up" => Vector2.UnitY,
            "down" => -Vector2.UnitY,
            "left" => -Vector2.UnitX,
            "right" => Vector2.UnitX,
            _ => throw new InputActionAssetException($"A 2DVector composite has the parts up, down, left and right, not '{name}'."),
        };
    }

    public Vector2 Read(InputSources sources)
    {
        Vector2 value = control.Read(sources);
        for (int i = 0; i < processors.Length; i++)
        {
            value = processors[i].Apply(value);
        }

        return direction * value.Length();
    }
}
