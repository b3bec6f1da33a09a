using Engine;

/// <summary>The stored values of one effect of a chain; each effect has its own subclass.</summary>
public class PostEffectParameter : Asset
{
    public bool Enabled;
    public int Priority;

    /// <summary>Adds the matching effect component to <paramref name="target"/> and returns it.</summary>
    public virtual PostEffectBase AddComponent(object target) => null;
}
