namespace Orvex.Engine.Sdk;

/// <summary>
/// The publisher's SDK as the desktop build sees it: a stand-in with the shape of the real one. Each world has its
/// own, kept in its services and made on first use; <see cref="GetApi"/> hands out its API object.
/// </summary>
public sealed class SkyloftAlmanac
{
    private readonly SkyloftAlmanacApi api;

    private SkyloftAlmanac(World world)
    {
        api = new SkyloftAlmanacApi(world);
    }

    /// <summary>The world's SDK, made on first use.</summary>
    public static SkyloftAlmanac Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out SkyloftAlmanac? sdk))
        {
            sdk = new SkyloftAlmanac(world);
            world.Services.Set(sdk);
        }

        return sdk;
    }

    /// <summary>The SDK's API object; the same one on every call.</summary>
    public SkyloftAlmanacApi GetApi() => api;
}
