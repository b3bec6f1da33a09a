namespace Engine;

/// <summary>
/// A data asset: an object of stored fields that lives outside scenes. It clones deeply (references to other objects
/// are kept). Its list, array and curve fields are never null: <see cref="Create{T}"/> and cloning fill missing ones empty.
/// </summary>
public abstract class Asset : EngineObject
{
    /// <summary>Makes an asset with every collection and curve field filled.</summary>
    public static T Create<T>()
        where T : Asset, new()
    {
        var asset = new T();
        asset.FillEmptyCollections();
        return asset;
    }

    /// <summary>Makes an asset of a type known only at run time.</summary>
    public static Asset Create(Type type)
    {
        if (!typeof(Asset).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete asset type.", nameof(type));
        var asset = (Asset)Activator.CreateInstance(type)!;
        asset.FillEmptyCollections();
        return asset;
    }

    /// <summary>Replaces null lists, arrays and curves in stored fields with empty ones; loaders call it after filling fields.</summary>
    public void FillEmptyCollections()
    {
        foreach (var field in StoredFields.Of(GetType()))
        {
            if (field.GetValue(this) is not null)
                continue;
            var empty = EmptyValues.For(field.FieldType);
            if (empty is not null)
                field.SetValue(this, empty);
        }
    }

    internal override EngineObject CreateClone()
    {
        var copy = (Asset)Activator.CreateInstance(GetType())!;
        copy.name = name;
        new ValueCopier(new Dictionary<EngineObject, EngineObject>()).CopyFields(this, copy);
        copy.FillEmptyCollections();
        return copy;
    }

    /// <summary>Runs once as the asset is destroyed: an asset releases here what it alone owns.</summary>
    protected virtual void OnDestroyed() { }

    internal override void DestroyNow()
    {
        OnDestroyed();
        MarkDestroyed();
    }
}
