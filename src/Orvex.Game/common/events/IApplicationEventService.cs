namespace Orvex.Common;

/// <summary>The application's own life: quitting, going to the background and back, losing and gaining focus.</summary>
public interface IApplicationEventService
{
    BetterEvent ApplicationQuit { get; }

    /// <summary>Raised with true when the application is paused (sent to the background), false when it resumes.</summary>
    BetterEvent<bool> ApplicationPause { get; }

    /// <summary>Raised with true when the application gains focus, false when it loses it.</summary>
    BetterEvent<bool> ApplicationFocus { get; }
}
