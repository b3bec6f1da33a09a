namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>The object's components in the order they were added; the transform is first.</summary>
    internal List<Component> componentList => components;

    /// <summary>
    /// Adds a component. On an active object in a loaded scene it wakes and enables before this returns.
    /// Adding a kind of transform replaces the plain one, keeping its placement and children.
    /// </summary>
    public T AddComponent<T>()
        where T : Component, new() => (T)Attach(new T());

    /// <summary>Adds a component of a type known only at run time; it needs a public parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        var component = (Component)(
            Activator.CreateInstance(type) ?? throw new InvalidOperationException($"Could not make {type.Name}.")
        );
        return Attach(component);
    }

    /// <summary>Attaches a freshly made component (also used by cloning, which fills fields before waking).</summary>
    internal Component Attach(Component component, bool wake = true)
    {
        if (isDestroyed)
            throw new InvalidOperationException(
                $"Cannot add {component.GetType().Name} to the destroyed object \"{name}\"."
            );
        if (component is Transform replacement)
            return ReplaceTransform(replacement);
        component.Attach(this);
        components.Add(component);
        if (wake)
            Lifecycle.WakeComponent(component);
        return component;
    }

    private Transform ReplaceTransform(Transform replacement)
    {
        if (transformComponent.GetType() != typeof(Transform))
            throw new InvalidOperationException($"\"{name}\" already has a {transformComponent.GetType().Name}.");
        replacement.Attach(this);
        replacement.TakeOver(transformComponent);
        components[0] = replacement;
        transformComponent.FinishDestroy();
        transformComponent = replacement;
        Lifecycle.WakeComponent(replacement);
        return replacement;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match)
                return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]))
                return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        CollectComponents(results);
    }

    /// <summary>
    /// The first match on this object or below it, depth first. Inactive children are skipped unless asked for,
    /// but the search always looks at this object itself, active or not.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        var children = transformComponent.childList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].sceneObject;
            if (!includeInactive && !child.activeSelf)
                continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every match on this object and below it, depth first, under the same rule as <see cref="GetComponentInChildren{T}"/>.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>The first match on this object or its ancestors; inactive ancestors are skipped unless asked for.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var current = this; current is not null; current = current.transform.parent?.sceneObject)
        {
            if (current != this && !includeInactive && !current.activeInHierarchy)
                continue;
            var found = current.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        for (var current = this; current is not null; current = current.transform.parent?.sceneObject)
            if (current == this || includeInactive || current.activeInHierarchy)
                foreach (var component in current.components)
                    if (component is T match)
                        found.Add(match);
        return found.ToArray();
    }

    private void CollectComponents<T>(List<T> results)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match)
                results.Add(match);
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
    {
        CollectComponents(results);
        var children = transformComponent.childList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].sceneObject;
            if (includeInactive || child.activeSelf)
                child.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>Runs a component's destruction and removes it from this object.</summary>
    internal void DestroyComponent(Component component)
    {
        if (!components.Contains(component))
            return;
        Lifecycle.DestroyComponent(component);
        components.Remove(component);
        component.FinishDestroy();
    }
}
