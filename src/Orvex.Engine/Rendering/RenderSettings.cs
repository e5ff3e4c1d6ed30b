namespace Orvex.Engine.Rendering;

/// <summary>Scene-wide lighting and fog, held as a world service and read by the renderer every frame.</summary>
public sealed class RenderSettings
{
    public Color AmbientColor { get; set; } = new(0.35f, 0.37f, 0.42f);

    public bool FogEnabled { get; set; } = true;
    public Color FogColor { get; set; } = new(0.62f, 0.70f, 0.80f);

    /// <summary>Distance from the camera where fog begins, in metres.</summary>
    public float FogStart { get; set; } = 30f;

    /// <summary>Distance from the camera where fog hides everything, in metres.</summary>
    public float FogEnd { get; set; } = 120f;

    /// <summary>The world's settings, made with the defaults on first use.</summary>
    public static RenderSettings Of(World world)
    {
        if (!world.Services.TryGet(out RenderSettings? settings))
        {
            settings = new RenderSettings();
            world.Services.Set(settings);
        }

        return settings;
    }
}
