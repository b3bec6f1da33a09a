using System.Collections.Generic;
using Engine;

/// <summary>Shows exactly one of its authored frames (scene objects), chosen by index or by object name.</summary>
public class XIUIFrame : Behaviour
{
    public List<SceneObject> FrameKeys = [];
    public FrameCategory frameCategory = FrameCategory.Num;
    public int num;
    public string label;

    /// <summary>
    /// Wakes on the authored frame, for a selector that code never sets (a row of fixed icons). Off by default: a
    /// frame switched off before it woke would wake later and reset the text that code has written into it.
    /// </summary>
    public bool showAuthoredFrameOnWake;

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

    // Templates cannot list object references, so a selector authored without a list takes its children in order.
    protected override void Awake()
    {
        if (FrameKeys.Count == 0)
            foreach (var child in transform)
                FrameKeys.Add(child.sceneObject);
        if (showAuthoredFrameOnWake)
            gotoFrameByIdx(num);
    }

    /// <summary>An index outside the list switches every frame off and keeps the last label.</summary>
    public void gotoFrameByIdx(int frame_idx)
    {
        FrameWalk.ByIndex(FrameKeys, frame_idx, SetFrameAcive, ref label);
    }

    /// <summary>
    /// Every frame of that name goes on; the index ends at the last of them. The frames are switched by activation
    /// here, even where a derived selector switches them otherwise by index.
    /// </summary>
    public void gotoFrameByLabel(string label_name)
    {
        FrameWalk.ByLabel(FrameKeys, label_name, static (frame, on) => frame.SetActive(on), ref num);
    }

    public virtual void SetFrameAcive(SceneObject frame, bool active) => frame.SetActive(active);
}
