using Engine;

/// <summary>A data asset that holds named engine objects.</summary>
public abstract class ObjectCollection<T, TSelf> : Asset
    where T : EngineObject
    where TSelf : ObjectCollection<T, TSelf>
{
    public T[] Collection = [];

    /// <summary>The first item of that exact name.</summary>
    public T Get(string name) =>
        Array.Find(Collection, item => item.name == name)
        ?? throw new KeyNotFoundException("collection item not found: " + name);
}
