using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>Shows exactly one of its canvas groups by alpha and touch, chosen by index or by object name.</summary>
public class ZUICanvasGroupChanger : Behaviour
{
    public List<CanvasGroup> FrameKeys = [];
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

    /// <summary>An index outside the list hides every group and keeps the last label.</summary>
    public void gotoFrameByIdx(int frame_idx)
    {
        FrameWalk.ByIndex(FrameKeys, frame_idx, SetFrameAcive, ref label);
    }

    /// <summary>Every group of that name is shown; the index ends at the last of them.</summary>
    public void gotoFrameByLabel(string label_name)
    {
        FrameWalk.ByLabel(FrameKeys, label_name, SetFrameAcive, ref num);
    }

    /// <summary>A hidden group stays active and only lets touches through.</summary>
    public virtual void SetFrameAcive(CanvasGroup frame, bool active)
    {
        frame.alpha = active ? 1f : 0f;
        frame.blocksRaycasts = active;
        if (active && !frame.sceneObject.activeSelf)
            frame.sceneObject.SetActive(true);
    }
}
