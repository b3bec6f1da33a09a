using Engine;

/// <summary>
/// Templates cannot list object references yet, so a frame widget of the title's views names no frames: its frames
/// are then its children, in order.
/// </summary>
public static class FrameChildren
{
    public static void Fill(XIUIFrame frame)
    {
        if (!frame || frame.FrameKeys.Count > 0)
            return;
        foreach (var child in frame.transform)
            frame.FrameKeys.Add(child.sceneObject);
    }
}
