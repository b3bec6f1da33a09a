/// <summary>A map exit: walking in fades to the next map; before a boss the fade-in is left to its entrance.</summary>
public class ChangeMapAffordance : GimmickAffordance<ChangeMapAffordanceParameter>
{
    public override void SetupInternal()
    {
        AddTrait(
            Triggerable,
            true,
            new ChangeMapOperator(
                new ChangeMapOperatorParameter
                {
                    Map = null,
                    IsInit = false,
                    IsBoss = Parameter.isBoss,
                }
            )
        );
    }
}
