using Engine;

namespace Corvel.Effect;

/// <summary>The point that an axis-fixed billboard on the same object aims along.</summary>
public class EffectAimTargetHelper : Behaviour
{
    public Transform Target;
}
