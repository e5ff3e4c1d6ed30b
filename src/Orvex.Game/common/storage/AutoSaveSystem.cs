/*
 * Subscribes to the application's quit and pause events in its constructor and answers them with
 * an immediate save, so constructing an instance is what turns autosaving on.
 */
namespace Orvex.Common;

/// <summary>Saves the storage when the application goes to the background or quits.</summary>
public sealed class AutoSaveSystem
{
    private readonly IStorageService _storageService;

    public AutoSaveSystem(IApplicationEventService applicationEvents, IStorageService storageService)
    {
        ArgumentNullException.ThrowIfNull(applicationEvents);
        // Checked before either handler is added, so a null service throws without leaving a
        // subscription behind.
        _storageService = storageService ?? throw new ArgumentNullException(nameof(storageService));
        applicationEvents.ApplicationQuit.Add(OnApplicationQuit);
        applicationEvents.ApplicationPause.Add(OnApplicationPause);
    }

    private void OnApplicationQuit() => _storageService.SaveImmiediate();

    private void OnApplicationPause(bool paused)
    {
        if (paused)
            _storageService.SaveImmiediate();
    }
}
