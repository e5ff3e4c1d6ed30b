using Orvex.Common;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Kelvo.Scripts;

/// <summary>
/// Plays a sprite sheet of <see cref="uvTieX"/> columns and <see cref="uvTieY"/> rows on a mesh's material by moving
/// its texture window, at <see cref="fps"/> cells a second counted from the load of the current scene, looping over
/// the whole sheet from <see cref="startingFrame"/>. The material is changed in place: renderers sharing it animate together.
/// </summary>
public class SpriteAnimation : Behaviour
{
    public int uvTieX = 1;
    public int uvTieY = 1;
    public float fps = 10f;
    public Material? material;
    public int startingFrame;

    private SpriteSheet _sheet;
    private int _lastIndex = -1;

    /// <summary>The cell shown now; −1 before the first frame.</summary>
    public int Index => _lastIndex;

    protected override void Start()
    {
        _sheet = SpriteSheet.Of(uvTieX, uvTieY);
        if (material == null && TryGetComponent(out MeshRenderer? renderer))
        {
            material = renderer.Material;
        }
    }

    protected override void Update()
    {
        int index = _sheet.IndexAt(SceneTime(), fps, startingFrame);
        if (index == _lastIndex || material == null)
        {
            return;
        }

        _sheet.ShowCell(material, index);
        _lastIndex = index;
    }

    private float SceneTime() => GameObject.Scene?.TimeSinceLoad ?? Time.Time;
}
