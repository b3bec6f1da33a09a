namespace Engine.UI;

/// <summary>
/// Clips what lies below it in the tree to its rectangle. Its own graphic, if it has one, is drawn only when
/// <see cref="showMaskGraphic"/> is set, and takes pointers either way. Clipping is by the rectangle, which is
/// what scroll views need.
/// </summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic = true;

    public RectTransform rectTransform => UIObjects.RectOf(this);

    protected override void Awake() => UIObjects.EnsureRect(sceneObject);
}
