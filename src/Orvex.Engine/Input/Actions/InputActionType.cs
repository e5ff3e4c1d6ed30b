namespace Orvex.Engine.Input.Actions;

/// <summary>How an action reads its controls: a value (sticks, deltas, composites) or a button with a press point.</summary>
public enum InputActionType
{
    Value,
    Button,
}

/// <summary>Where an action's interaction stands, as its callbacks report it.</summary>
public enum InputActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,
    Canceled,
}
