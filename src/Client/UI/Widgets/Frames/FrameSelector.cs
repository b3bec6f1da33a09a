using System.Collections.Generic;
using Engine;

/// <summary>Shows exactly one of its authored frames, chosen by index or by object name.</summary>
public abstract class FrameSelector<TFrame> : Behaviour
    where TFrame : EngineObject
{
    public List<TFrame> FrameKeys = [];
    public FrameCategory frameCategory = FrameCategory.Num;
    public int num;
    public string label;

    public FrameCategory Category => frameCategory;

    public int Num
    {
        get => num;
        set
        {
            frameCategory = FrameCategory.Num;
            num = value;
            gotoFrameByIdx(value);
        }
    }

    public string Label
    {
        get => label;
        set
        {
            frameCategory = FrameCategory.Label;
            label = value;
            gotoFrameByLabel(value);
        }
    }

    /// <summary>An index outside the list switches every frame off and keeps the last label.</summary>
    public void gotoFrameByIdx(int frame_idx)
    {
        for (var k = 0; k < FrameKeys.Count; k++)
        {
            var frame = FrameKeys[k];
            if (!frame)
                continue;
            SetFrameAcive(frame, k == frame_idx);
            if (k == frame_idx)
                label = frame.name;
        }
    }

    /// <summary>Every frame of that name goes on; the index ends at the last of them.</summary>
    public void gotoFrameByLabel(string label_name)
    {
        for (var k = 0; k < FrameKeys.Count; k++)
        {
            var frame = FrameKeys[k];
            if (!frame)
                continue;
            var match = string.Equals(frame.name, label_name, System.StringComparison.Ordinal);
            SetFrameByName(frame, match);
            if (match)
                num = k;
        }
    }

    public abstract void SetFrameAcive(TFrame frame, bool active);

    /// <summary>How a walk by name switches a frame; the same as by index unless a selector says otherwise.</summary>
    protected virtual void SetFrameByName(TFrame frame, bool active) => SetFrameAcive(frame, active);
}
