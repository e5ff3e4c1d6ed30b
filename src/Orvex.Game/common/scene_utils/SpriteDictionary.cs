using Orvex.Engine.Injection;
using Orvex.Engine.Ui;

namespace Orvex.Common;

/// <summary>Sprites by text id: the guns' HUD icons among them (<c>GunConfig.icon</c> names one).</summary>
public sealed class SpriteDictionary
{
    public List<Entry> _list = new();

    /// <summary>The sprite of the first entry whose id is exactly <paramref name="id"/>; none when no entry has it.</summary>
    public Sprite? GetById(string? id)
    {
        foreach (Entry entry in _list)
        {
            if (string.Equals(entry.id, id, StringComparison.Ordinal))
                return entry.sprite;
        }
        return null;
    }

    public sealed class Entry
    {
        public string id = string.Empty;
        public Sprite? sprite;
    }
}

/// <summary>Binds its sprite dictionary into the container (the core scene installs the game's drawn pictures).</summary>
public sealed class SpriteDictionaryInstaller : AssetInstaller
{
    public SpriteDictionary dictionary = new();

    public override void InstallBindings() => Container.Bind<SpriteDictionary>().FromInstance(dictionary);
}
