using Corvel.Effect;
using Engine;

/// <summary>A set of effect parameters loaded together: the general effects, or those of one character or enemy.</summary>
public class EffectCollection : ObjectCollection<EffectParameter, EffectCollection>
{
    /// <summary>The parameter of that asset name, or none.</summary>
    public EffectParameter Find(string name) => Array.Find(Collection, each => each != null && each.name == name);
}
