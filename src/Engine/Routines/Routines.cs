using System.Collections;

namespace Engine;

/// <summary>Schedules routines: a new one runs at once until its first pause, then resumes in the frame's routine stage.</summary>
public static class Routines
{
    private static readonly List<Routine> Active = [];
    private static readonly List<Routine> Scratch = [];

    /// <summary>Runs a routine that no behaviour owns; it ends only by finishing or <see cref="Routine.Stop"/>.</summary>
    public static Routine Run(IEnumerator body) => Start(null, body);

    internal static int count => Active.Count;

    internal static Routine Start(Behaviour? owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        if (owner is not null && !owner.isActiveAndEnabled)
        {
            Log.Error($"A routine cannot start on \"{owner.name}\", which is inactive or disabled.", owner);
            routine.Stop();
            return routine;
        }
        Active.Add(routine);
        if (owner is not null)
            (owner.routines ??= []).Add(routine);
        routine.Step();
        return routine;
    }

    internal static void StopAll(Behaviour owner)
    {
        var owned = owner.routines;
        if (owned is null || owned.Count == 0)
            return;
        foreach (var routine in owned.ToArray())
            routine.Stop();
        owned.Clear();
    }

    /// <summary>Resumes every routine whose wait is over; the frame-end stage resumes only those waiting for it.</summary>
    internal static void Resume(bool frameEnd)
    {
        if (Active.Count == 0)
            return;
        Scratch.AddRange(Active);
        try
        {
            foreach (var routine in Scratch)
                if (!routine.isDone && routine.waitsForFrameEnd == frameEnd && Due(routine, frameEnd))
                    routine.Step();
        }
        finally
        {
            Scratch.Clear();
        }
    }

    private static bool Due(Routine routine, bool frameEnd) =>
        (frameEnd || routine.lastStepFrame < Time.frameCount) && routine.CanResume();

    internal static void Forget(Routine routine)
    {
        Active.Remove(routine);
        routine.owner?.routines?.Remove(routine);
    }

    internal static void Reset()
    {
        Active.Clear();
        Scratch.Clear();
    }
}
