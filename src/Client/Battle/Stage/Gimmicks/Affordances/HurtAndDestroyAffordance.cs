/// <summary>A breakable object: each hit counts down, and at zero it plays its break.</summary>
public class HurtAndDestroyAffordance : GimmickAffordance<HurtAndDestroyAffordanceParameter>
{
    public override void SetupInternal()
    {
        AddTrait(Hurtable, false, new UpdateBreakCountOperator(new UpdateBreakCountOperatorParameter()));
        AddTrait(Updateable, false, new UpdateBreakableObjectOperator(new UpdateBreakableObjectOperatorParameter()));
    }
}
