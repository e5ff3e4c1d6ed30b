using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Rendering;

/// <summary>
/// The bookkeeping behind an <see cref="ICameraRenderer"/>: which render textures are held, and which pictures are
/// still to be drawn into them this frame (one per texture, the latest view asked for, in the order first asked).
/// The backend owns the textures themselves and drains <see cref="Pending"/> in its draw pass.
/// </summary>
public sealed class CameraRenderQueue
{
    private readonly HashSet<int> targets = new();
    private readonly List<CameraRenderRequest> pending = new();

    /// <summary>The pictures to draw, oldest first.</summary>
    public IReadOnlyList<CameraRenderRequest> Pending => pending;

    public int TargetCount => targets.Count;

    /// <summary>Starts holding a texture made by the backend; false for no texture or one already held.</summary>
    public bool AddTarget(TextureHandle target) => target.IsValid && targets.Add(target.Id);

    public bool Holds(TextureHandle target) => target.IsValid && targets.Contains(target.Id);

    /// <summary>Stops holding the texture and forgets a picture still asked of it.</summary>
    public bool RemoveTarget(TextureHandle target)
    {
        if (!target.IsValid || !targets.Remove(target.Id))
        {
            return false;
        }

        int index = IndexOf(target.Id);
        if (index >= 0)
        {
            pending.RemoveAt(index);
        }

        return true;
    }

    /// <summary>Asks for the camera's present view in the texture; false for a destroyed camera or a texture not held.</summary>
    public bool Request(Camera camera, TextureHandle target)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (!camera.IsAlive() || !Holds(target))
        {
            return false;
        }

        var request = new CameraRenderRequest(target, CameraView.Of(camera));
        int index = IndexOf(target.Id);
        if (index >= 0)
        {
            pending[index] = request;
        }
        else
        {
            pending.Add(request);
        }

        return true;
    }

    /// <summary>Forgets the pictures once drawn.</summary>
    public void ClearPending() => pending.Clear();

    /// <summary>Forgets every texture and picture (the backend has freed the textures).</summary>
    public void Clear()
    {
        pending.Clear();
        targets.Clear();
    }

    private int IndexOf(int targetId)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Target.Id == targetId)
            {
                return i;
            }
        }

        return -1;
    }
}

/// <summary>One picture to draw: the texture and the view it shows.</summary>
public readonly record struct CameraRenderRequest(TextureHandle Target, CameraView View);
