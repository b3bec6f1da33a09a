/// <summary>While shown, loops its own "main" sequence.</summary>
public class TortureAffordance : GimmickAffordance<TortureAffordanceParameter>
{
    public override void SetupInternal()
    {
        AddTrait(Updateable, false, new TortureOperator(new TortureOperatorParameter()));
    }
}
