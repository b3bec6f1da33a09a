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

    /// <summary>
    /// A forced stop (sleep, paralysis, death): force-exec events not yet reached run once, those already working are
    /// exited, and every event hears that the run ends. Other working events get no exit: what one would do at its
    /// end (a fade's end colour, a skill's effects) is not done, and what it holds is given back by the run's end or
    /// left to whatever comes next.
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
