#nullable enable
namespace Orvex;

/// <summary>The meta entity a view registers its any-scope listeners on; it goes when the view goes.</summary>
internal static class MetaListenerEntity
{
    public static void Destroy(ref MetaEntity? entity)
    {
        if (entity is { isEnabled: true })
        {
            entity.Destroy();
        }

        entity = null;
    }

    public static void Destroy(ref UiEntity? entity)
    {
        if (entity is { isEnabled: true })
        {
            entity.Destroy();
        }

        entity = null;
    }
}
