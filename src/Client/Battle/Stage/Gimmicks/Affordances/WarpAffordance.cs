/// <summary>Walking in warps the character and the NPC members to a point.</summary>
public class WarpAffordance : GimmickAffordance<WarpAffordanceParameter>
{
    public override void SetupInternal()
    {
        AddTrait(
            Triggerable,
            false,
            new WarpOperator(new WarpOperatorParameter { Position = Parameter.position, Angle = Parameter.angle })
        );
    }
}
