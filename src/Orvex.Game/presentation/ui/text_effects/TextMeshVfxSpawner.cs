#nullable enable
using System.Globalization;
using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// Shows floating texts in the world from a template, reusing them: <see cref="Spawn"/> takes the oldest idle text
/// (or makes one under the spawner), gives it a reference style (the template's when none is given), its place
/// and its text, and plays an effect; when
/// the effect is over the text is switched off and waits for the next spawn.
/// </summary>
public class TextMeshVfxSpawner : Behaviour
{
    public TextMeshVfx? prefab;

    [OwnedState]
    private readonly Queue<TextMeshVfx> _pool = new();
    [OwnedState]
    private readonly List<TextMeshVfx> _inUse = new();

    public int IdleCount => _pool.Count;

    public int InUseCount => _inUse.Count;

    public TextMeshVfx Spawn(string text, TextMeshVfxConfig config, Vector3 position, Quaternion rotation, WorldSpaceText? customReference = null)
    {
        ArgumentNullException.ThrowIfNull(config);
        var vfx = _pool.Count > 0 ? _pool.Dequeue() : Make();
        // Without a reference, the template's own look: a reused text would otherwise keep the faded colour its
        // last effect left it with.
        var reference = customReference ?? config.reference ?? prefab?.textMesh;
        if (reference is not null && vfx.textMesh is not null && !ReferenceEquals(reference, vfx.textMesh))
        {
            CopyTextStyleFromTo(vfx.textMesh, reference);
        }

        vfx.Transform.Position = position;
        vfx.Transform.Rotation = rotation;
        vfx.SetText(text);
        // Listed before it plays, so an effect that is over at once still finds it there to hand back.
        _inUse.Add(vfx);
        vfx.Play(config, vfx.ReturnToSpawner);
        UpdateSpawnerName();
        return vfx;
    }

    /// <summary>Everything that shows how a text looks, from <paramref name="from"/> onto <paramref name="to"/>, and the scale it is placed at.</summary>
    public static void CopyTextStyleFromTo(WorldSpaceText to, WorldSpaceText from)
    {
        to.Color = from.Color;
        to.Font = from.Font;
        to.FontSize = from.FontSize;
        to.Alignment = from.Alignment;
        to.OutlineWidth = from.OutlineWidth;
        to.OutlineColor = from.OutlineColor;
        to.RightToLeft = from.RightToLeft;
        to.Transform.LocalScale = from.Transform.LocalScale;
    }

    public void UpdateSpawnerName() =>
        GameObject.Name = string.Format(CultureInfo.InvariantCulture, "TextMeshVfxSpawner (Pool: {0}, In Use {1}, Total {2})", _pool.Count, _inUse.Count,
            _pool.Count + _inUse.Count);

    private TextMeshVfx Make()
    {
        if (prefab is null)
        {
            throw new InvalidOperationException($"The text spawner '{GameObject.Name}' has no text template to make floating texts from.");
        }

        var vfx = Instantiate(prefab, Transform);
        vfx.ReturnToSpawner = () => Return(vfx);
        return vfx;
    }

    private void Return(TextMeshVfx vfx)
    {
        vfx.GameObject.SetActive(false);
        if (_inUse.Remove(vfx))
        {
            _pool.Enqueue(vfx);
        }
    }
}
