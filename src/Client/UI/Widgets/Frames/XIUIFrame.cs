using Engine;

/// <summary>Shows exactly one of its authored frames (scene objects), chosen by index or by object name.</summary>
public class XIUIFrame : FrameSelector<SceneObject>
{
    /// <summary>
    /// Wakes on the authored frame, for a selector that code never sets (a row of fixed icons). Off by default: a
    /// frame switched off before it woke would wake later and reset the text that code has written into it.
    /// </summary>
    public bool showAuthoredFrameOnWake;

    // Templates cannot list object references, so a selector authored without a list takes its children in order.
    protected override void Awake()
    {
        if (FrameKeys.Count == 0)
            foreach (var child in transform)
                FrameKeys.Add(child.sceneObject);
        if (showAuthoredFrameOnWake)
            gotoFrameByIdx(num);
    }

    public override void SetFrameAcive(SceneObject frame, bool active) => frame.SetActive(active);

    // By name the frames are switched by activation even where a derived selector switches them otherwise.
    protected sealed override void SetFrameByName(SceneObject frame, bool active) => frame.SetActive(active);
}
