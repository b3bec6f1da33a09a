namespace Corvel.ActionSequencer;

public partial class ActionSequencer
{
    /// <summary>One battle step: steps every whole frame elapsed, starts their events, runs the working ones once.</summary>
    public SequencerStatus Execute(float deltaTime1)
    {
        if (mWaitType != SequencerWaitType.NONE)
            return SequencerStatus.RUNNING;
        deltaTime += mTime.DeltaTime;
        if (first)
        {
            // A run always begins by stepping exactly frame 0, whatever this step's delta.
            deltaTime = mTime.TimeSlice;
            first = false;
        }
        if (deltaTime < mTime.TimeSlice)
            return ExecuteWorking(deltaTime1) ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
        while (deltaTime >= mTime.TimeSlice)
        {
            current_frame += 1;
            deltaTime -= mTime.TimeSlice;
        }
        StartEvents();
        var broke = ExecuteWorking(deltaTime1);
        if (m_max_event_frame < current_frame && working.Count == 0)
            return SequencerStatus.SUCCESS;
        last_frame = current_frame;
        return broke ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }

    private void StartEvents()
    {
        for (var f = last_frame; f < current_frame; f++)
        {
            if (!events.TryGetValue(f, out var bucket))
                continue;
            foreach (var ev in bucket)
            {
                if (ev.Disabled)
                    continue;
                states[ev].ready = false;
                working.Add(ev);
            }
        }
    }

    /// <summary>Runs every working event once; true when one reported BREAK.</summary>
    private bool ExecuteWorking(float deltatime1)
    {
        var broke = false;
        for (var i = 0; i < working.Count; i++)
        {
            if (mWaitType != SequencerWaitType.NONE)
            {
                broke = false;
                break;
            }
            var ev = working[i];
            var state = states[ev];
            if (!state.ready)
            {
                ev.OnEnter(this);
                state.ready = true;
            }
            var status = ev.Execute(this, deltatime1);
            if (status is SequencerStatus.SUCCESS or SequencerStatus.FAILED or SequencerStatus.BREAK)
            {
                remove_list.Add(ev);
                ev.OnExit(this);
                broke |= status == SequencerStatus.BREAK;
            }
        }
        foreach (var ev in remove_list)
            working.Remove(ev);
        remove_list.Clear();
        return broke;
    }

    /// <summary>Ends the run: exits the working events, runs pending force-exec events once, then resets.</summary>
    public void Exit()
    {
        foreach (var ev in working)
            ev.OnExit(this);
        working.Clear();
        foreach (var ev in force_list)
        {
            if (ev.Frame >= current_frame && !states[ev].ready)
                RunOnce(ev);
        }
        foreach (var ev in all)
            ev.OnActionExit(this);
        Reset();
    }

    /// <summary>True while a forced stop tells the working events that they end.</summary>
    public bool IsForceResetting { get; private set; }

    /// <summary>
    /// A forced stop (sleep, paralysis, death): force-exec events not yet reached run once, and
    /// every event still working is exited, so that nothing it switched on outlives the run.
    /// </summary>
    public void ForceReset()
    {
        foreach (var ev in force_list)
        {
            if (ev.Frame >= current_frame)
                RunOnce(ev);
            else if (working.Contains(ev))
                ev.OnExit(this);
        }
        // Every working event is told it ends: a state one set on entry (armour, invincibility, a held motion)
        // would otherwise outlive the stop of a paralysed, sleeping or dying character. An event that acts at its
        // end reads IsForceResetting to leave that act undone.
        IsForceResetting = true;
        try
        {
            foreach (var ev in working)
            {
                if (!ev.ForceExec)
                    ev.OnExit(this);
            }
        }
        finally
        {
            IsForceResetting = false;
        }
        working.Clear();
        foreach (var ev in all)
            ev.OnActionExit(this);
        Reset();
    }

    private void RunOnce(ISequencerEvent ev)
    {
        ev.OnEnter(this);
        ev.Execute(this, mTime.DeltaTime);
        ev.OnExit(this);
    }
}
