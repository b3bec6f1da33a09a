/// <summary>A treasure: each hit counts down, and at zero it opens and books its rewards.</summary>
public class HurtAndOpenAffordance : GimmickAffordance<HurtAndOpenAffordanceParameter>
{
    public override void SetupInternal()
    {
        AddTrait(Hurtable, false, new UpdateBreakCountOperator(new UpdateBreakCountOperatorParameter()));
        AddTrait(Updateable, false, new UpdateTreasureObjectOperator(new UpdateTreasureObjectOperatorParameter()));
    }
}
