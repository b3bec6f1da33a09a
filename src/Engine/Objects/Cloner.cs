/*
 * Clones in two passes. CopyNode first builds a sleeping copy of the tree and records each
 * original object and component with its copy in a map; a ValueCopier holding that map then fills
 * the components' fields. Filling waits for the complete map because a field may point at a node
 * that is visited later. Placement follows, and Lifecycle.RefreshTree comes last, so callbacks see
 * filled fields and the final parent. Prepare compiles the same constructor calls and copy plans
 * in advance.
 */
namespace Engine;

/// <summary>
/// Deep copies. A scene object is copied with its whole tree; stored fields are copied value by value, and any
/// reference to an object or component inside the copied tree points at its copy. References outside stay as they are.
/// The copy wakes only after every field is filled.
/// </summary>
internal static class Cloner
{
    public static T Clone<T>(T original, Transform? parent, bool worldPositionStays)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (!original)
            throw new ArgumentException("Cannot clone a destroyed object.", nameof(original));
        // Dispatch goes by the runtime type, so a component passed as a plain EngineObject still
        // has its whole object tree cloned, and the caller gets the matching component of the
        // copy.
        return original switch
        {
            SceneObject sceneObject => (T)(EngineObject)CloneTree(sceneObject, parent, worldPositionStays).root,
            Component component => (T)CloneComponentTree(component, parent, worldPositionStays),
            _ => (T)original.CreateClone(),
        };
    }

    /// <summary>
    /// Compiles ahead what cloning a component of each class needs on first use (its constructor call and field copy,
    /// and those of the records its fields hold), so the first clone does not pay for it. Safe on any thread.
    /// </summary>
    public static void Prepare(IEnumerable<Type> componentTypes)
    {
        // Shared by all the classes in this call, so a record class held by several components is
        // walked once.
        var seen = new HashSet<Type>();
        foreach (var type in componentTypes)
        {
            // ComponentFactory throws for a class it cannot construct, so such classes are passed
            // over here and one abstract base in the list does not stop the rest.
            if (
                !typeof(Component).IsAssignableFrom(type)
                || type.IsAbstract
                || type.ContainsGenericParameters
                || type.GetConstructor(Type.EmptyTypes) is null
            )
                continue;
            ComponentFactory.Prepare(type);
            PrepareCopy(type, seen);
        }
    }

    private static void PrepareCopy(Type type, HashSet<Type> seen)
    {
        // Also ends the recursion for classes that hold themselves, such as a Node with a
        // List<Node> field.
        if (!seen.Add(type))
            return;
        CopyPlan.For(type);
        foreach (var field in StoredFields.Of(type))
        {
            // Strips one array or list level to reach the held class: Node[] and List<Node> both
            // give Node.
            var held = field.FieldType;
            if (held.IsArray)
                held = held.GetElementType()!;
            else if (held.IsGenericType && held.GetGenericTypeDefinition() == typeof(List<>))
                held = held.GetGenericArguments()[0];
            // Leaves only concrete serializable classes that are copied field by field; engine
            // objects are remapped, strings are assigned, and IDeepCopy types copy themselves.
            if (
                held.IsClass
                && !held.IsAbstract
                && held != typeof(string)
                && !typeof(EngineObject).IsAssignableFrom(held)
                && !typeof(Delegate).IsAssignableFrom(held)
                && !typeof(IDeepCopy).IsAssignableFrom(held)
                && held.IsDefined(typeof(SerializableAttribute), inherit: false)
            )
            {
                CopyPlan.MakerFor(held);
                PrepareCopy(held, seen);
            }
        }
    }

    private static EngineObject CloneComponentTree(Component component, Transform? parent, bool worldPositionStays)
    {
        // The lookup succeeds because CopyNode maps each entry of the owner's component list. A
        // component without an owner already throws at sceneObject.
        var map = CloneTree(component.sceneObject, parent, worldPositionStays).map;
        return map[component];
    }

    private static (SceneObject root, Dictionary<EngineObject, EngineObject> map) CloneTree(
        SceneObject original,
        Transform? parent,
        bool worldPositionStays
    )
    {
        var (objects, components) = Count(original);
        // Sized exactly to avoid regrowth: 3 objects with 2 components each need 9 map entries and
        // 6 pairs. Keys are compared by reference, not through EngineObject's own Equals, which
        // treats a destroyed object as equal to null.
        var map = new Dictionary<EngineObject, EngineObject>(objects + components, ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component from, Component to)>(components);
        var root = CopyNode(original, map, pairs);
        var copier = new ValueCopier(map);
        foreach (var (from, to) in pairs)
            copier.CopyFields(from, to);
        Place(original, root, parent, worldPositionStays);
        // The first point at which the copies can wake, since CopyNode attached them with wake:
        // false.
        Lifecycle.RefreshTree(root);
        return (root, map);
    }

    /// <summary>
    /// Copies a node, then its children depth first, adding to the shared map and pairs. Stored
    /// fields are left for the second pass.
    /// </summary>
    private static SceneObject CopyNode(
        SceneObject source,
        Dictionary<EngineObject, EngineObject> map,
        List<(Component, Component)> pairs
    )
    {
        var copy = SceneObject.CreateTemplate(source.name);
        copy.tag = source.tag;
        copy.layer = source.layer;
        copy.isStatic = source.isStatic;
        copy.CopyActiveSelf(source.activeSelf);
        map[source] = copy;
        foreach (var component in source.componentList)
        {
            Component target;
            if (component is Transform sourceTransform)
            {
                // A plain Transform needs no attaching because the new object already has one. A
                // derived one is attached first, and copy.transform is read only afterwards, as
                // the target must be the transform the object ends up with.
                if (sourceTransform.GetType() != typeof(Transform))
                    copy.Attach(ComponentFactory.Create(sourceTransform.GetType()), wake: false);
                target = copy.transform;
                copy.transform.CopyLocalPlacement(sourceTransform);
            }
            else
            {
                target = copy.Attach(ComponentFactory.Create(component.GetType()), wake: false);
                // The enabled flag is carried over before RefreshTree, which uses it to decide
                // whether the copy runs.
                if (component is Behaviour from && target is Behaviour to)
                    to.CopyEnabled(from.enabled);
            }
            map[component] = target;
            pairs.Add((component, target));
        }
        var children = source.transform.childList;
        copy.transform.childList.Capacity = children.Count;
        foreach (var child in children)
        {
            // Children are adopted in source order, so siblings keep their order in the copy.
            var childCopy = CopyNode(child.sceneObject, map, pairs);
            copy.transform.AdoptClonedChild(childCopy.transform);
        }
        return copy;
    }

    /// <summary>
    /// Totals for the node and everything below it: a root with 2 components and one child with 3
    /// gives (2, 5).
    /// </summary>
    private static (int objects, int components) Count(SceneObject node)
    {
        var objects = 1;
        var components = node.componentList.Count;
        foreach (var child in node.transform.childList)
        {
            var (childObjects, childComponents) = Count(child.sceneObject);
            objects += childObjects;
            components += childComponents;
        }
        return (objects, components);
    }

    private static void Place(SceneObject original, SceneObject root, Transform? parent, bool worldPositionStays)
    {
        var source = original.transform;
        var hasSourceParent = source.parent is not null;
        var scene = parent?.sceneObject.scene ?? Scenes.ActiveSceneForNewObjects();
        if (parent is null)
        {
            root.MoveToScene(scene);
            // The copied local placement was relative to the source's parent, which the clone
            // lacks, so world values replace it: local x 2 under an unrotated, unscaled parent at
            // x 10 becomes 12. For a source without a parent, local and world already agree.
            if (hasSourceParent)
            {
                root.transform.position = source.position;
                root.transform.rotation = source.rotation;
                root.transform.localScale = source.lossyScale;
            }
            return;
        }
        root.transform.SetParentQuietly(parent);
        // Returning here keeps the copied local placement, now relative to the new parent.
        if (!worldPositionStays)
            return;
        // Only position and rotation are restored in world space; the local scale stays as copied.
        root.transform.position = source.position;
        root.transform.rotation = source.rotation;
    }
}
