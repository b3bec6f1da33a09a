using Engine.UI;

/// <summary>Shows exactly one of its canvas groups by alpha and touch, chosen by index or by object name.</summary>
public class ZUICanvasGroupChanger : FrameSelector<CanvasGroup>
{
    /// <summary>A hidden group stays active and only lets touches through.</summary>
    public override void SetFrameAcive(CanvasGroup frame, bool active)
    {
        frame.alpha = active ? 1f : 0f;
        frame.blocksRaycasts = active;
        if (active && !frame.sceneObject.activeSelf)
            frame.sceneObject.SetActive(true);
    }
}
