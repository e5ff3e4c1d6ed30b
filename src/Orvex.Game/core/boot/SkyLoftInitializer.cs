#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes;
using Orvex.Engine.Sdk;

namespace Orvex;

/// <summary>Starts the publisher SDK as soon as the boot scene exists, and starts the game when the SDK is ready.</summary>
public class SkyLoftInitializer : Behaviour
{
    /// <summary>Whether the player allowed tracking, as last reported.</summary>
    public static bool Consent;

    public BootStrapper bootStrapper;

    protected override void Awake()
    {
        InitializeSkyLoft();
    }

    public void InitializeSkyLoft()
    {
        var api = SkyloftAlmanac.Of(World).GetApi();
        api.AddReadyListener(OnSkyloftAlmanacReady);
        api.Initialize(null);
    }

    public void OnSkyloftAlmanacReady()
    {
        bootStrapper.StartGame();
    }

    public void AuthorizationTrackingReceived(int status)
    {
        Log.Info("Tracking status received: {0}", status);
        Consent = status == 3;
        InitializeSkyLoft();
    }
}
