namespace Engine;

/// <summary>What a timeline clip does while the playhead is on it; made by its asset when the timeline starts.</summary>
public abstract class TimelineClipBehaviour
{
    /// <summary>The playhead entered the clip (by playing or by a jump).</summary>
    public virtual void OnClipStart(TimelinePlayer player) { }

    /// <summary>The playhead left the clip, or the timeline paused or stopped on it.</summary>
    public virtual void OnClipStop(TimelinePlayer player) { }

    /// <summary>Each frame the playhead is on the clip.</summary>
    public virtual void ProcessFrame(TimelinePlayer player) { }

    /// <summary>The player let go of this behaviour: it built its clips again, or it was destroyed.</summary>
    public virtual void OnReleased() { }
}
