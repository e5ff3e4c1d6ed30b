/*
 * Keeps behaviours in one array and writes an entry's index back onto the behaviour, so removal
 * needs no search of that array. Run tidies the array, walks it through a call struct chosen by
 * the run kind, then tidies again to take in what arrived meanwhile. The tidying is done only
 * while the running flag is down, so the array is neither compacted nor resized under the walk.
 * The array entry and the slot on the behaviour must change together.
 */
namespace Orvex.Engine.Scenes.LifeCycle;

internal enum RunKind
{
    Update,
    LateUpdate,
    FixedUpdate,
}

/// <summary>
/// The behaviours that receive one per-frame or per-fixed-step callback, in the order they arrived. Behaviours added
/// while the list runs wait in a pending list and join when the run ends (they are first called in the next run);
/// removed ones leave a hole that is skipped and closed after the run. Running allocates nothing.
/// </summary>
internal sealed class BehaviourRunList
{
    public const int NotListed = -1;
    /// <summary>
    /// Both markers are negative so that they cannot be mistaken for an array index. This one means
    /// that the behaviour sits in pendingAdds and has no entry in items yet.
    /// </summary>
    private const int PendingSlot = -2;

    private readonly RunKind kind;
    private readonly List<Behaviour> pendingAdds = new();
    private Behaviour?[] items = new Behaviour?[64];
    private int count;
    private int holes;
    private bool running;

    public BehaviourRunList(RunKind kind)
    {
        this.kind = kind;
    }

    /// <summary>
    /// With 5 used entries, 2 of them holes, and 1 pending behaviour, this gives 5 - 2 + 1 = 4.
    /// </summary>
    public int Count => count - holes + pendingAdds.Count;

    public void Add(Behaviour behaviour)
    {
        // The slot doubles as the duplicate check: a behaviour that is already listed or pending
        // keeps its place.
        if (GetSlot(behaviour) != NotListed)
        {
            return;
        }

        if (running)
        {
            SetSlot(behaviour, PendingSlot);
            pendingAdds.Add(behaviour);
            return;
        }

        Append(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        int slot = GetSlot(behaviour);
        if (slot == NotListed)
        {
            return;
        }

        SetSlot(behaviour, NotListed);
        if (slot == PendingSlot)
        {
            pendingAdds.Remove(behaviour);
            return;
        }

        // The entry is nulled instead of closed up, because shifting later entries during a run
        // would make the walk miss one. The walk reads this same array, so a behaviour removed
        // before its turn is not called.
        items[slot] = null;
        holes++;
    }

    public void Run()
    {
        if (running)
        {
            return;
        }

        Prepare();
        running = true;
        try
        {
            switch (kind)
            {
                case RunKind.Update:
                    RunAll<UpdateCall>();
                    break;
                case RunKind.LateUpdate:
                    RunAll<LateUpdateCall>();
                    break;
                default:
                    RunAll<FixedUpdateCall>();
                    break;
            }
        }
        finally
        {
            running = false;
        }

        // Those added while running join now, so the list keeps the order in which behaviours arrived.
        Prepare();
    }

    /// <summary>
    /// TCall is a struct, so the runtime compiles a separate body per call type and needs neither
    /// boxing nor a delegate. An exception is logged against its behaviour and the walk goes on to
    /// the next one.
    /// </summary>
    private void RunAll<TCall>()
        where TCall : struct, IBehaviourCall
    {
        var array = items;
        int n = count;
        for (int i = 0; i < n; i++)
        {
            var behaviour = array[i];
            if (behaviour is null)
            {
                continue;
            }

            try
            {
                default(TCall).Invoke(behaviour);
            }
            catch (Exception exception)
            {
                behaviour.LogFault(exception, default(TCall).Name);
            }
        }
    }

    private void Prepare()
    {
        if (holes > 0)
        {
            Compact();
        }

        if (pendingAdds.Count > 0)
        {
            for (int i = 0; i < pendingAdds.Count; i++)
            {
                Append(pendingAdds[i]);
            }

            pendingAdds.Clear();
        }
    }

    private void Append(Behaviour behaviour)
    {
        if (count == items.Length)
        {
            // Closing holes may free enough room, so the array doubles (64 to 128, for example)
            // only when it is full of live entries.
            if (holes > 0)
            {
                Compact();
            }

            if (count == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
            }
        }

        items[count] = behaviour;
        SetSlot(behaviour, count);
        count++;
    }

    /// <summary>
    /// Slides live entries down in order and rewrites their slots. [A, null, C] becomes [A, C,
    /// null]: the slot of C goes from 2 to 1, count from 3 to 2 and holes to 0.
    /// </summary>
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var behaviour = items[read];
            if (behaviour is null)
            {
                continue;
            }

            items[write] = behaviour;
            SetSlot(behaviour, write);
            write++;
        }

        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    private int GetSlot(Behaviour behaviour) => kind switch
    {
        RunKind.Update => behaviour.UpdateSlot,
        RunKind.LateUpdate => behaviour.LateUpdateSlot,
        _ => behaviour.FixedUpdateSlot,
    };

    private void SetSlot(Behaviour behaviour, int slot)
    {
        switch (kind)
        {
            case RunKind.Update:
                behaviour.UpdateSlot = slot;
                break;
            case RunKind.LateUpdate:
                behaviour.LateUpdateSlot = slot;
                break;
            default:
                behaviour.FixedUpdateSlot = slot;
                break;
        }
    }

    private interface IBehaviourCall
    {
        string Name { get; }

        void Invoke(Behaviour behaviour);
    }

    private readonly struct UpdateCall : IBehaviourCall
    {
        public string Name => "Update";

        public void Invoke(Behaviour behaviour) => behaviour.InvokeUpdate();
    }

    private readonly struct LateUpdateCall : IBehaviourCall
    {
        public string Name => "LateUpdate";

        public void Invoke(Behaviour behaviour) => behaviour.InvokeLateUpdate();
    }

    private readonly struct FixedUpdateCall : IBehaviourCall
    {
        public string Name => "FixedUpdate";

        public void Invoke(Behaviour behaviour) => behaviour.InvokeFixedUpdate();
    }
}
