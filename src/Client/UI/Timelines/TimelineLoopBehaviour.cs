using Engine;

/// <summary>
/// Repeats its clip until a tap: a tap during the first pass jumps a little into the clip (the run-up of a loop),
/// a tap after a repeat jumps to the clip's end; either way the clip then runs out instead of repeating.
/// </summary>
public class TimelineLoopBehaviour : TimelineClipBehaviour
{
    private const float FirstPassSkip = 1.7f;

    public TimelinePlayer director;
    public float loopTime;
    public float loopOutTime;
    public bool isLoop = true;

    public override void OnClipStart(TimelinePlayer player) => loopTime = director.time;

    public override void OnClipStop(TimelinePlayer player)
    {
        loopOutTime = director.time;
        if (isLoop)
            director.time = loopTime;
        else
            isLoop = true;
    }

    public override void ProcessFrame(TimelinePlayer player)
    {
        if (!Input.primaryPointerDown)
            return;
        director.time = loopTime > loopOutTime ? loopTime + FirstPassSkip : loopOutTime;
        isLoop = false;
    }
}
