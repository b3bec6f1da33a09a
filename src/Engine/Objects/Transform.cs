using System.Collections;

namespace Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the tree of objects. World values are
/// cached and recomputed lazily after a change anywhere above. Enumerating a transform yields its children in order.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    private readonly List<Transform> children = [];
    private Transform? parentTransform;
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.identity;
    private Vector3 localScaleValue = Vector3.one;
    private Matrix4x4 localToWorld = Matrix4x4.identity;
    private Quaternion worldRotation = Quaternion.identity;
    private bool worldDirty = true;

    /// <summary>The parent, or null for a root. Setting it keeps the world placement.</summary>
    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, worldPositionStays: true);
    }

    /// <summary>The topmost ancestor (this transform for a root).</summary>
    public Transform root
    {
        get
        {
            var current = this;
            while (current.parentTransform is not null)
                current = current.parentTransform;
            return current;
        }
    }

    public int childCount => children.Count;

    internal List<Transform> childList => children;

    /// <summary>Set whenever the placement changes; callers clear it themselves.</summary>
    public bool hasChanged { get; set; }

    /// <summary>
    /// Counts placement changes of every transform (and children leaving a parent): a reader that remembers the
    /// count knows that no world placement moved while it stayed the same.
    /// </summary>
    [KeptAcrossHosts("a change counter: only its changes are read")]
    internal static int placementChanges;

    /// <summary>Counts the changes of this transform's world placement, its parents' moves included.</summary>
    internal int placementVersion;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            localPositionValue = value;
            MarkDirty();
        }
    }

    /// <summary>The local rotation; a zero or unnormalised value is normalised (zero becomes identity).</summary>
    public Quaternion localRotation
    {
        get => localRotationValue;
        set
        {
            localRotationValue = value.normalized;
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            localScaleValue = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        get => localRotationValue.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get => localToWorldMatrix.GetPosition();
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set =>
            localRotation = parentTransform is null
                ? value
                : Quaternion.Inverse(parentTransform.rotation) * value.normalized;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale, exact without rotation or skew above, approximate otherwise.</summary>
    public Vector3 lossyScale =>
        parentTransform is null ? localScaleValue : Vector3.Scale(parentTransform.lossyScale, localScaleValue);

    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix => localToWorldMatrix.inverse;

    public void SetPositionAndRotation(Vector3 newPosition, Quaternion newRotation)
    {
        position = newPosition;
        rotation = newRotation;
    }

    public void SetLocalPositionAndRotation(Vector3 newPosition, Quaternion newRotation)
    {
        localPositionValue = newPosition;
        localRotation = newRotation;
    }

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null makes it a root of its scene), last among the
    /// children. With <paramref name="worldPositionStays"/> the world placement is kept, otherwise the local one.
    /// Moving under an object in another scene moves the tree into that scene.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform)
            return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException(
                $"\"{name}\" cannot become a child of its own descendant \"{newParent.name}\"."
            );
        var worldPosition = position;
        var worldRotationValue = rotation;
        var worldScale = lossyScale;
        Detach();
        parentTransform = newParent;
        var owner = sceneObject;
        if (newParent is null)
            owner.scene?.AddRoot(owner);
        else
        {
            newParent.children.Add(this);
            if (newParent.sceneObject.scene != owner.scene)
                owner.SetSceneRecursive(newParent.sceneObject.scene);
        }
        if (worldPositionStays)
        {
            position = worldPosition;
            rotation = worldRotationValue;
            localScale = newParent is null ? worldScale : Divide(worldScale, newParent.lossyScale);
        }
        MarkDirty();
        OnParentChanged();
        Lifecycle.RefreshTree(owner);
    }

    /// <summary>Engine transforms (layout) hook in here to react to a new parent.</summary>
    private protected virtual void OnParentChanged() { }

    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"\"{name}\" has {children.Count} children.");
        return children[index];
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Body/Message"), active or not; null if none.</summary>
    public Transform? Find(string path)
    {
        // Walked segment by segment over the text itself: clips resolve their curves' paths every frame.
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan(range);
            if (part.Length == 0)
                continue;
            Transform? next = null;
            foreach (var child in current.children)
                if (part.SequenceEqual(child.sceneObject.name))
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>True when this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(Transform? ancestor)
    {
        if (ancestor is null)
            return false;
        for (var current = this; current is not null; current = current.parentTransform)
            if (current == ancestor)
                return true;
        return false;
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? SceneRootIndex();

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null)
        {
            sceneObject.scene?.MoveRoot(sceneObject, index);
            return;
        }
        var siblings = parentTransform.children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Engine transforms hook in here to react to a change in the order of their siblings.</summary>
    private protected virtual void OnSiblingOrderChanged() { }

    /// <summary>Makes every child a root, keeping world placements.</summary>
    public void DetachChildren()
    {
        while (children.Count > 0)
            children[^1].SetParent(null, worldPositionStays: true);
    }

    public Vector3 TransformPoint(Vector3 point) => localToWorldMatrix.MultiplyPoint3x4(point);

    public Vector3 InverseTransformPoint(Vector3 point) => worldToLocalMatrix.MultiplyPoint3x4(point);

    /// <summary>Rotates a direction into world space, ignoring scale.</summary>
    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;

    /// <summary>Transforms a vector into world space, with scale but without translation.</summary>
    public Vector3 TransformVector(Vector3 vector) => localToWorldMatrix.MultiplyVector(vector);

    public Vector3 InverseTransformVector(Vector3 vector) => worldToLocalMatrix.MultiplyVector(vector);

    /// <summary>Moves by <paramref name="translation"/>, in local axes unless <paramref name="relativeTo"/> is world.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.World ? translation : TransformDirection(translation);

    /// <summary>Rotates by Euler angles in degrees, about local axes unless <paramref name="relativeTo"/> is world.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var turn = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self)
            localRotation = localRotationValue * turn;
        else
            rotation = turn * rotation;
    }

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self)
            localRotation = localRotationValue * Quaternion.AngleAxis(angle, axis);
        else
            rotation = Quaternion.AngleAxis(angle, axis) * rotation;
    }

    /// <summary>Turns forward towards a world point, with up as close to <paramref name="worldUp"/> as possible.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp) =>
        rotation = Quaternion.LookRotation(worldPosition - position, worldUp);

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);

    public IEnumerator<Transform> GetEnumerator() => children.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Copies placement and tree links from the plain transform this one replaces.</summary>
    internal virtual void TakeOver(Transform old)
    {
        localPositionValue = old.localPositionValue;
        localRotationValue = old.localRotationValue;
        localScaleValue = old.localScaleValue;
        parentTransform = old.parentTransform;
        if (parentTransform is not null)
            parentTransform.children[parentTransform.children.IndexOf(old)] = this;
        children.AddRange(old.children);
        foreach (var child in children)
            child.parentTransform = this;
        old.children.Clear();
        old.parentTransform = null;
        MarkDirty();
    }

    internal void RemoveChild(Transform child)
    {
        placementChanges++;
        children.Remove(child);
        child.parentTransform = null;
    }

    /// <summary>Appends a child during cloning, where placement is copied as local values.</summary>
    internal void AdoptClonedChild(Transform child)
    {
        child.parentTransform = this;
        children.Add(child);
        child.MarkDirty();
    }

    /// <summary>Puts a freshly cloned root under a parent, keeping local values; the caller wakes the tree.</summary>
    internal void SetParentQuietly(Transform newParent)
    {
        newParent.AdoptClonedChild(this);
        sceneObject.SetSceneRecursive(newParent.sceneObject.scene);
    }

    internal void CopyLocalPlacement(Transform source)
    {
        localPositionValue = source.localPositionValue;
        localRotationValue = source.localRotationValue;
        localScaleValue = source.localScaleValue;
        MarkDirty();
    }

    private void Detach()
    {
        if (parentTransform is not null)
            parentTransform.RemoveChild(this);
        else
            sceneObject.scene?.RemoveRoot(sceneObject);
    }

    private int SceneRootIndex() => sceneObject.scene?.RootIndex(sceneObject) ?? 0;

    private void MarkDirty()
    {
        placementChanges++;
        // Counted before the early return: a transform that is already dirty has descendants that are dirty too, and
        // their unread counts already differ from what a reader saw last.
        placementVersion++;
        hasChanged = true;
        if (worldDirty)
            return;
        worldDirty = true;
        for (var i = 0; i < children.Count; i++)
            children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty)
            return;
        var local = Matrix4x4.TRS(localPositionValue, localRotationValue, localScaleValue);
        if (parentTransform is null)
        {
            localToWorld = local;
            worldRotation = localRotationValue;
        }
        else
        {
            localToWorld = parentTransform.localToWorldMatrix * local;
            worldRotation = (parentTransform.rotation * localRotationValue).normalized;
        }
        worldDirty = false;
    }

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        new(
            by.x == 0f ? value.x : value.x / by.x,
            by.y == 0f ? value.y : value.y / by.y,
            by.z == 0f ? value.z : value.z / by.z
        );
}
