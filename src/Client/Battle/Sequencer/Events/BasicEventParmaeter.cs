/*
 * Holds the timing and switches that an event passes on to the sequencer from its record.
 */
using Corvel.ActionSequencer;

/// <summary>The base of every event's parameter record. Name, category and colour serve editing tools only.</summary>
[Serializable]
public abstract class BasicEventParmaeter : ISequencerEventParameter
{
    /// <summary>
    /// Read at registration to pick the event's bucket; a later change does not move it to another
    /// bucket.
    /// </summary>
    public int frame;
    /// <summary>
    /// A length in frames, which events turn into seconds with FrameSeconds.
    /// </summary>
    public int duration = 1;
    public bool disabled;
    public string name = "";
    /// <summary>
    /// Init collects the flagged events once, so a change after that does not alter the sequencer's
    /// force list.
    /// </summary>
    public bool forceExec;
    public string category = "Uncategorized";
    public string background_color = "#3E5F96";

    public virtual bool Disabled
    {
        get => disabled;
        set => disabled = value;
    }

    public virtual int Frame
    {
        get => frame;
        set => frame = value;
    }

    public virtual int Duration
    {
        get => duration;
        set => duration = value;
    }

    public virtual string Name
    {
        get => name;
        set => name = value;
    }

    public virtual string BackgroundColor
    {
        get => background_color;
        set => background_color = value;
    }

    public virtual string Category => category;

    public bool ForceExec
    {
        get => forceExec;
        set => forceExec = value;
    }
}
