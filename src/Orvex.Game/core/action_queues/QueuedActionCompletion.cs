namespace Orvex;

/// <summary>
/// The completion callback handed to one started action. Only its first call counts: an action that calls back
/// twice cannot end the action started after it.
/// </summary>
public sealed class QueuedActionCompletion
{
    private readonly QueuedAction _action;
    private readonly Action<QueuedAction> _onCompleted;
    private bool _called;

    public QueuedActionCompletion(QueuedAction action, Action<QueuedAction> onCompleted)
    {
        _action = action;
        _onCompleted = onCompleted;
    }

    public void Call()
    {
        if (_called)
        {
            return;
        }

        _called = true;
        _onCompleted(_action);
    }

    /// <summary>Starts the action with a fresh completion callback.</summary>
    public static void Start(QueuedAction action, Action<QueuedAction> onCompleted) =>
        action.Invoke(new QueuedActionCompletion(action, onCompleted).Call);
}
