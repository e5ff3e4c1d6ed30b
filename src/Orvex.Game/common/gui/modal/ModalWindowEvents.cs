namespace Orvex.Common.GUI;

/// <summary>
/// The events every modal window of a game shares: <see cref="Closed"/> is raised whenever one closes. One for
/// the container the modal installer binds it in, so a restarted game starts with no listeners.
/// </summary>
public sealed class ModalWindowEvents
{
    public BetterEvent Closed { get; } = new(10);
}
