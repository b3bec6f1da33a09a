using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// A diagnostic: every frame it logs, for each object below it, the object's rectangle as fractions of a scroll
/// view's size, so that a soft-edged mask can be checked against what it covers.
/// </summary>
public class GradationMask : Behaviour
{
    public Transform ScrollView;

    protected override void Update()
    {
        if (ScrollView is not RectTransform scroll)
            return;
        Walk(transform, scroll, Vector3.one);
    }

    private void Walk(Transform parent, RectTransform scroll, Vector3 scale)
    {
        var scrollSize = scroll.sizeDelta;
        // A scroll area of no width or height gives no fractions to write; the children keep their last rectangles.
        if (scrollSize.x == 0f || scrollSize.y == 0f)
            return;
        var own = transform.position;
        foreach (var child in parent)
        {
            var inner = Vector3.Scale(scale, child.localScale);
            Walk(child, scroll, inner);
            if (child is not RectTransform rect)
                continue;
            var position = child.position;
            var x = (position.x - own.x) / scrollSize.x;
            var y = (own.y - position.y) / scrollSize.y;
            var width = scale.x * child.localScale.x * rect.sizeDelta.x / scrollSize.x;
            var height = scale.y * child.localScale.y * rect.sizeDelta.y / scrollSize.y;
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}: ({1}, {2}, {3}, {4})",
                    child.sceneObject.name,
                    x,
                    y,
                    width,
                    height
                )
            );
        }
    }
}
