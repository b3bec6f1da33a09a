using Engine;

/// <summary>
/// Shows one child of a frame selector in a list cell. A cell may be filled before it wakes, when its selector has not
/// yet gathered its children; walking the children directly shows the right frame either way.
/// </summary>
public static class FrameShow
{
    public static void Show(XIUIFrame frame, int num)
    {
        if (!frame)
            return;
        frame.num = num;
        var index = 0;
        foreach (var child in frame.transform)
            child.sceneObject.SetActive(index++ == num);
    }
}
