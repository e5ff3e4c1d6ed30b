using System.Numerics;

namespace Orvex.Engine.Physics;

/// <summary>The last queries cast (rays and sweeps), kept for the debug overlay in a fixed ring while it is on.</summary>
internal sealed class QueryTrace
{
    public const int Capacity = 128;

    private readonly Entry[] entries = new Entry[Capacity];
    private int next;

    public bool Recording { get; set; }

    public int Count { get; private set; }

    public void Add(Vector3 from, Vector3 to, bool hit)
    {
        if (!Recording)
        {
            return;
        }

        entries[next] = new Entry(from, to, hit);
        next = (next + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
    }

    public Entry this[int index] => entries[(next - Count + index + Capacity) % Capacity];

    public void Clear()
    {
        Count = 0;
        next = 0;
    }

    public readonly record struct Entry(Vector3 From, Vector3 To, bool Hit);
}
