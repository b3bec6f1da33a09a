using Engine;

/// <summary>A frame selector that hides frames chosen by index by scaling them to zero, so they keep running.</summary>
public class XIUIFrameExtends : XIUIFrame
{
    public override void SetFrameAcive(SceneObject frame, bool active) =>
        frame.transform.localScale = active ? Vector3.one : Vector3.zero;
}
