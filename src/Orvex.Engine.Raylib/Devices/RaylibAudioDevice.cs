using Orvex.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Orvex.Engine.Raylib.Devices;

/// <summary>The sound output. With no device (as under a virtual screen) the game plays silently and says so once.</summary>
public sealed class RaylibAudioDevice : IDisposable
{
    private RaylibAudioDevice(bool isAvailable)
    {
        IsAvailable = isAvailable;
    }

    /// <summary>True when sound can be played.</summary>
    public bool IsAvailable { get; private set; }

    public static RaylibAudioDevice Open(EngineLog log)
    {
        InitAudioDevice();
        bool ready = IsAudioDeviceReady();
        if (ready)
        {
            log.Info("Audio device opened.");
        }
        else
        {
            log.Warning("No audio device: the game plays silently.");
        }

        return new RaylibAudioDevice(ready);
    }

    public void Dispose()
    {
        if (IsAvailable)
        {
            CloseAudioDevice();
            IsAvailable = false;
        }
    }
}
