namespace Engine.UI;

/// <summary>Sizes its own rectangle to the minimum or preferred size of what is on it (a text, a layout group).</summary>
public sealed class SizeFitter : Behaviour, ILayoutDriver
{
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    public FitMode horizontalFit;

    public FitMode verticalFit;

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);

    public void SetLayoutVertical() => Fit(1, verticalFit);

    protected override void Awake() => UIObjects.EnsureRect(sceneObject);

    void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var rect = UIObjects.RectOf(this);
        var size =
            mode == FitMode.MinSize ? LayoutSizes.GetMinSize(rect, axis) : LayoutSizes.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
