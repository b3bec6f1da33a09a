namespace Engine;

/// <summary>An engine value type with its own way of being copied into a clone (curves, stored listeners).</summary>
internal interface IDeepCopy
{
    object DeepCopy(ValueCopier copier);
}
