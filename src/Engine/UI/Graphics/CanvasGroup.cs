namespace Engine.UI;

/// <summary>
/// Fades, and switches touch for, everything below it: alphas multiply down the tree, and a group that does not
/// block raycasts or is not interactable makes its whole subtree so, unless a group below ignores its parents.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;

    /// <summary>Whether controls below take input.</summary>
    public bool interactable = true;

    /// <summary>Whether pointers hit the graphics below.</summary>
    public bool blocksRaycasts = true;

    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool ignoreParentGroups;
}
