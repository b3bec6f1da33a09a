using Engine;

/// <summary>Shows exactly one of its authored frames (scene objects), chosen by index or by object name.</summary>
public class XIUIFrame : FrameSelector<SceneObject>
{
    // Templates cannot list object references, so a selector authored without a list takes its children in order.
    protected override void Awake()
    {
        if (FrameKeys.Count > 0)
            return;
        foreach (var child in transform)
            FrameKeys.Add(child.sceneObject);
    }

    public override void SetFrameAcive(SceneObject frame, bool active) => frame.SetActive(active);

    // By name the frames are switched by activation even where a derived selector switches them otherwise.
    protected sealed override void SetFrameByName(SceneObject frame, bool active) => frame.SetActive(active);
}
