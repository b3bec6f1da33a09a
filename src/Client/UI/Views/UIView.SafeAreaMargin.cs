public partial class UIView
{
    /// <summary>The distances from the view's edges to the device's safe area, in the view's units.</summary>
    public struct SafeAreaMargin
    {
        public float top;
        public float bottom;
        public float left;
        public float right;
    }

    /// <summary>Makes the loading view that the current screen declared, on a canvas at a priority.</summary>
    public delegate Handler UIViewFactory(string canvasName, UIViewPriority priority);
}
