using Orvex.Engine;

namespace Orvex.Common.GUI;

/// <summary>The events every modal window of a world shares: <see cref="Closed"/> is raised whenever one closes.</summary>
public sealed class ModalWindowEvents
{
    public BetterEvent Closed { get; } = new(10);

    /// <summary>The world's events, made on first use.</summary>
    public static ModalWindowEvents Of(World world)
    {
        if (!world.Services.TryGet(out ModalWindowEvents? events))
        {
            events = new ModalWindowEvents();
            world.Services.Set(events);
        }
        return events;
    }
}
