/*
 * Keeps a base and a relative sorting order and writes their sum to the component that type
 * selects. Setting either order stores it and applies the sum at once. SetType only records the
 * target, so an order must be set or applied afterwards for that target to change. OnValidate
 * works out the type from the references and applies the order again.
 */
using Engine;
using Engine.UI;

/// <summary>Something drawn inside a view that keeps its place relative to the view's sorting order.</summary>
public class UISortableObject : Behaviour
{
    public enum Type
    {
        Canvas = 0,
        SortingGroup = 1,
        Renderer = 2,
        CanvasAndSortingGroup = 3,
        SpriteMask = 4,
    }

    public Type type;
    public Canvas canvas;
    public SortingGroup sortingGroup;

    /// <summary>A world drawable inside the view; its draw order is its sorting order.</summary>
    public Drawable renderer;

    [Stored]
    private int _baseSortingOrder;

    [Stored]
    private int _relativeSortingOrder;

    // Only a view's stored layout gives it a value.
    [Stored]
    private int _relativeSortingGroupOrder = 0;

    public SpriteMask spriteMask;
    public int relativeMaskFrontOrder;
    public int relativeMaskBackOrder;

    public int baseSortingOrder
    {
        get => _baseSortingOrder;
        set
        {
            // The field has to be written first, because sortingOrder adds up the stored fields.
            // With a base of 100 and a relative order of 5, 105 is applied.
            _baseSortingOrder = value;
            SetSortingOrder(sortingOrder);
        }
    }

    public int relativeSortingOrder
    {
        get => _relativeSortingOrder;
        set
        {
            _relativeSortingOrder = value;
            SetSortingOrder(sortingOrder);
        }
    }

    public int sortingOrder => _baseSortingOrder + _relativeSortingOrder;

    public void SetType(Canvas target)
    {
        type = Type.Canvas;
        canvas = target;
    }

    public void SetType(SortingGroup target)
    {
        type = Type.SortingGroup;
        sortingGroup = target;
    }

    public void SetType(Drawable target)
    {
        type = Type.Renderer;
        renderer = target;
    }

    /// <summary>
    /// With this type the canvas gets the order itself, and the group gets the order plus
    /// _relativeSortingGroupOrder.
    /// </summary>
    public void SetType(Canvas targetCanvas, SortingGroup targetGroup)
    {
        type = Type.CanvasAndSortingGroup;
        canvas = targetCanvas;
        sortingGroup = targetGroup;
    }

    /// <summary>Infers the type from the references that are set, as after editing the component by hand.</summary>
    public void OnValidate()
    {
        // A canvas or a sorting group wins over a renderer. When none of the three is set the type
        // stays as it was, which is how SpriteMask survives, as it is not inferred here.
        if (canvas)
            type = sortingGroup ? Type.CanvasAndSortingGroup : Type.Canvas;
        else if (sortingGroup)
            type = Type.SortingGroup;
        else if (renderer)
            type = Type.Renderer;
        SetSortingOrder(sortingOrder);
    }

    /// <summary>
    /// The order passed in is applied but not stored, so the next change of the base or relative
    /// order replaces it with their sum.
    /// </summary>
    public void SetSortingOrder(int order)
    {
        switch (type)
        {
            case Type.Canvas:
                ApplyCanvas(order);
                break;
            case Type.SortingGroup:
                ApplyGroup(order);
                break;
            case Type.Renderer:
                ApplyRenderer(order);
                break;
            case Type.CanvasAndSortingGroup:
                ApplyCanvas(order);
                // An order of 105 with a group offset of 2 gives the canvas 105 and the group 107.
                // The plain SortingGroup type ignores the offset.
                ApplyGroup(order + _relativeSortingGroupOrder);
                break;
            case Type.SpriteMask:
                ApplyMask(order);
                break;
            default:
                Log.Warning(
                    string.Format(System.Globalization.CultureInfo.InvariantCulture, "invalid type : {0}", (int)type)
                );
                break;
        }
    }

    private void ApplyCanvas(int order)
    {
        if (!canvas)
        {
            Log.Warning("canvas is null");
            return;
        }
        canvas.overrideSorting = true;
        canvas.sortingOrder = order;
    }

    private void ApplyGroup(int order)
    {
        if (!sortingGroup)
        {
            Log.Warning("sortingGroup is null");
            return;
        }
        sortingGroup.sortingOrder = order;
    }

    private void ApplyRenderer(int order)
    {
        if (!renderer)
        {
            Log.Warning("spriteRenderer is null");
            return;
        }
        renderer.drawOrder = order;
    }

    private void ApplyMask(int order)
    {
        if (!spriteMask)
        {
            Log.Warning("spriteMask is null");
            return;
        }
        // Both ends move with the order, so the mask's range keeps its width: order 10 with
        // offsets 3 and -1 gives 13 and 9.
        spriteMask.frontSortingOrder = order + relativeMaskFrontOrder;
        spriteMask.backSortingOrder = order + relativeMaskBackOrder;
    }
}
