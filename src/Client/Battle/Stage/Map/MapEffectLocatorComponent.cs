using Corvel.Effect;
using Engine;

/// <summary>An ambient effect point of a map.</summary>
public class MapEffectLocatorComponent : Behaviour
{
    public EffectSystem EffectSystem;

    /// <summary>Makes the effect instance under the locator.</summary>
    public void Setup()
    {
        if (EffectSystem != null)
            Instantiate(EffectSystem, transform, false);
    }
}
