#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Gives a chest or a portal what turns its trigger contacts into the game's contact entities.</summary>
internal static class WorldObjectContacts
{
    public static void Add(GameObject obj)
    {
    }
}
