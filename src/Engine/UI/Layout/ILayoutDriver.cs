namespace Engine.UI;

/// <summary>Something that sets rectangles: layout groups set their children's, size fitters their own.</summary>
public interface ILayoutDriver
{
    /// <summary>Widths first, since heights may depend on them (wrapped text).</summary>
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
