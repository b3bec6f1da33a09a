namespace Engine.UI;

/// <summary>Small helpers over the object tree that the UI components share.</summary>
internal static class UIObjects
{
    /// <summary>Gives an object a rectangle transform if it has a plain one.</summary>
    public static void EnsureRect(SceneObject target)
    {
        if (target.transform is not RectTransform)
            target.AddComponent<RectTransform>();
    }

    public static RectTransform RectOf(Component component)
    {
        if (component.transform is RectTransform rect)
            return rect;
        EnsureRect(component.sceneObject);
        return (RectTransform)component.transform;
    }

    /// <summary>Whether the canvas groups above <paramref name="transform"/> let controls take input.</summary>
    public static bool GroupsAllowInteraction(Transform transform)
    {
        for (var current = transform; current is not null; current = current.parent)
        {
            var components = current.sceneObject.componentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { isActiveAndEnabled: true } group)
                    continue;
                if (!group.interactable)
                    return false;
                if (group.ignoreParentGroups)
                    return true;
            }
        }
        return true;
    }
}
