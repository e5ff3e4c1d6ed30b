/*
 * Start steps a routine at once and stores it only if it is not done. Tick advances the running
 * list, compacts it, then appends the routines started meanwhile. The ticking flag sends those to
 * a second list, so the same pass does not advance them again.
 */
namespace Orvex.Engine.Scenes.Routines;

/// <summary>Resumes the world's routines once per frame, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = new();
    private readonly List<Routine> started = new();
    private bool ticking;

    public int Count => running.Count + started.Count;

    /// <summary>Runs a new routine up to its first yield; it resumes from the next frame on.</summary>
    public void Start(Routine routine)
    {
        routine.Step();
        if (routine.IsDone)
        {
            return;
        }

        if (ticking)
        {
            started.Add(routine);
        }
        else
        {
            running.Add(routine);
        }
    }

    public void Tick()
    {
        ticking = true;
        try
        {
            for (int i = 0; i < running.Count; i++)
            {
                running[i].Tick();
            }
        }
        finally
        {
            // Reset even when a routine throws, or later starts would keep going to the waiting
            // list.
            ticking = false;
        }

        int write = 0;
        // Compacts in place and keeps order: with A, B, C and B done, C moves to index 1 and the
        // last slot is cut.
        for (int read = 0; read < running.Count; read++)
        {
            var routine = running[read];
            if (!routine.IsDone)
            {
                running[write++] = routine;
            }
        }

        running.RemoveRange(write, running.Count - write);
        if (started.Count > 0)
        {
            for (int i = 0; i < started.Count; i++)
            {
                // A routine may have finished since it was stored.
                if (!started[i].IsDone)
                {
                    running.Add(started[i]);
                }
            }

            started.Clear();
        }
    }
}
