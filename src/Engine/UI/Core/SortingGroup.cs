namespace Engine.UI;

/// <summary>
/// Draws everything sorted below it at its own order, as one block among the canvases: a 3D model or an effect
/// inside a view keeps its place between the view's layers.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    public int sortingOrder;

    /// <summary>The order of the nearest running group above <paramref name="target"/>, if any.</summary>
    public static bool TryGetOrder(SceneObject? target, out int order)
    {
        for (var transform = target?.transform; transform is not null; transform = transform.parent)
        {
            var components = transform.sceneObject.componentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is SortingGroup { isActiveAndEnabled: true } group)
                {
                    order = group.sortingOrder;
                    return true;
                }
        }
        order = 0;
        return false;
    }
}
