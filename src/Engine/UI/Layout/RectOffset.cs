/*
 * Holds four whole-number paddings, zero unless set, and sums them per axis so that a layout group
 * can take both sides off its rectangle at once.
 */
namespace Engine.UI;

/// <summary>Padding inside a rectangle, in canvas units.</summary>
[Serializable]
public sealed class RectOffset
{
    public int left;
    public int right;
    public int top;
    public int bottom;

    public RectOffset() { }

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public int horizontal => left + right;

    public int vertical => top + bottom;
}
