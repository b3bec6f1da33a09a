/*
 * Measures and places children on one axis at a time, where axis 0 is width and 1 is height.
 * CalculateAxis combines the children's sizes into the group's totals, and SetChildren later
 * divides the group's actual rectangle using those totals, so an axis must be calculated before it
 * is set. The subclass's mainAxis picks which axis runs along the children; the other goes through
 * SetAcross. Both steps read child sizes through GetChildSizes, which keeps totals and slots in
 * agreement.
 */
namespace Engine.UI;

/// <summary>
/// Children in a row or a column. Along the row, children get their minimum sizes when space is short, grow
/// toward their preferred sizes as it allows, and share what is left by their flexible sizes. Across it, each child
/// is as big as the group allows within its own limits.
/// </summary>
public abstract class LinearLayout : LayoutContainer
{
    public float spacing;

    /// <summary>Whether the group sets its children's widths; otherwise they keep their own.</summary>
    public bool childControlWidth = true;

    public bool childControlHeight = true;

    /// <summary>Children take a share of spare width even without flexible sizes of their own.</summary>
    public bool childForceExpandWidth = true;

    public bool childForceExpandHeight = true;

    /// <summary>Lays children from the far end toward the start.</summary>
    public bool reverseArrangement;

    protected abstract int mainAxis { get; }

    protected override void CalculateAxis(int axis)
    {
        var padded = axis == 0 ? padding.horizontal : padding.vertical;
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var along = axis == mainAxis;
        float min = 0f,
            preferred = 0f,
            flexible = 0f;
        foreach (var child in rectChildren)
        {
            GetChildSizes(
                child,
                axis,
                control,
                expand,
                out var childMin,
                out var childPreferred,
                out var childFlexible
            );
            if (along)
            {
                min += childMin;
                preferred += childPreferred;
                flexible += childFlexible;
            }
            else
            {
                // Across the row the children lie side by side, so the largest one sets the
                // group's size.
                min = MathF.Max(min, childMin);
                preferred = MathF.Max(preferred, childPreferred);
                flexible = MathF.Max(flexible, childFlexible);
            }
        }
        // Gaps lie only between children: three children at spacing 10 add 20. Without the count
        // check an empty group would subtract one spacing.
        if (along && rectChildren.Count > 1)
        {
            min += spacing * (rectChildren.Count - 1);
            preferred += spacing * (rectChildren.Count - 1);
        }
        // Flexible is a weight rather than a length, so padding is not added to it.
        SetTotals(axis, min + padded, preferred + padded, flexible);
    }

    protected override void SetChildren(int axis)
    {
        if (axis == mainAxis)
            SetAlong(axis);
        else
            SetAcross(axis);
    }

    void SetAcross(int axis)
    {
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var inner = rectTransform.rect.size[axis] - (axis == 0 ? padding.horizontal : padding.vertical);
        var start = axis == 0 ? padding.left : padding.top;
        var alignment = AlignmentOnAxis(axis);
        foreach (var child in rectChildren)
        {
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            // With 100 inside, a minimum of 20 and a preferred of 60, the child gets 60, or 100 if
            // it is flexible; with 10 inside it gets 20 and sticks out. The inner Max keeps the
            // upper limit from falling below the lower, which would make Clamp throw.
            var size = control
                ? Math.Clamp(inner, min, MathF.Max(min, flexible > 0f ? inner : preferred))
                : child.rect.size[axis];
            SetChildAlongAxis(child, axis, start + (inner - size) * alignment, size);
        }
    }

    void SetAlong(int axis)
    {
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var size = rectTransform.rect.size[axis];
        var padded = axis == 0 ? padding.horizontal : padding.vertical;
        var totalMin = GetTotalMin(axis);
        var totalPreferred = GetTotalPreferred(axis);
        var totalFlexible = axis == 0 ? flexibleWidth : flexibleHeight;
        // How far children grow from minimum to preferred: totals of 100 and 200 in a size of 150
        // give 0.5. Padding and spacing are in both totals and cancel out. Equal totals are
        // handled apart because they would divide by zero.
        var shrinkBlend =
            totalMin == totalPreferred ? 1f : Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        // Length per unit of flexible size: 260 against a preferred 200 with a flexible total of 3
        // gives 20, so a child with flexible 2 gets 40 more.
        var flexibleShare = size > totalPreferred && totalFlexible > 0f ? (size - totalPreferred) / totalFlexible : 0f;
        float position = axis == 0 ? padding.left : padding.top;
        // With no flexible child to take up spare space, the whole run is aligned instead, by its
        // length with spacing but without padding.
        if (totalFlexible == 0f)
            position = StartOffset(axis, totalMin + (totalPreferred - totalMin) * shrinkBlend - padded);
        for (var k = 0; k < rectChildren.Count; k++)
        {
            // Reversing changes only the order of placement; the totals do not depend on it.
            var child = rectChildren[reverseArrangement ? rectChildren.Count - 1 - k : k];
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            var slot = min + (preferred - min) * shrinkBlend + flexible * flexibleShare;
            if (control)
                SetChildAlongAxis(child, axis, position, slot);
            else
            {
                // The child keeps its own size and is aligned within its slot, which can be larger
                // when it is force-expanded.
                var own = child.rect.size[axis];
                SetChildPosition(child, axis, position + (slot - own) * AlignmentOnAxis(axis));
            }
            position += slot + spacing;
        }
    }

    static void GetChildSizes(
        RectTransform child,
        int axis,
        bool control,
        bool expand,
        out float min,
        out float preferred,
        out float flexible
    )
    {
        if (control)
        {
            min = LayoutSizes.GetMinSize(child, axis);
            preferred = LayoutSizes.GetPreferredSize(child, axis);
            flexible = LayoutSizes.GetFlexibleSize(child, axis);
        }
        else
        {
            // Equal minimum and preferred keep the slot at the child's own size whatever the
            // shrink blend.
            min = child.sizeDelta[axis];
            preferred = min;
            flexible = 0f;
        }
        // Raises the weight to at least 1, also for children whose size the group does not
        // control: their slot grows though they do not.
        if (expand)
            flexible = MathF.Max(flexible, 1f);
    }
}
