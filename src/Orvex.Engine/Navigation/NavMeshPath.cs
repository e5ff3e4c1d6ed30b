using System.Numerics;

namespace Orvex.Engine.Navigation;

/// <summary>A path over the mesh: its corner points from the start to the end, and how far it goes. Reused between searches.</summary>
public sealed class NavMeshPath
{
    private readonly List<Vector3> corners = new(64);

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    /// <summary>The corners in walking order; the first is the start on the ground, the last the end.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    public int CornerCount => corners.Count;

    /// <summary>Length of the whole path along its corners.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < corners.Count; i++)
            {
                length += Vector3.Distance(corners[i - 1], corners[i]);
            }

            return length;
        }
    }

    public void Clear()
    {
        corners.Clear();
        Status = NavMeshPathStatus.Invalid;
    }

    internal List<Vector3> CornerList => corners;
}
