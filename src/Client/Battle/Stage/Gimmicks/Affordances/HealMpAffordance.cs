/// <summary>A mana jewel: restores the touching character's mana and hides itself.</summary>
public class HealMpAffordance : GimmickAffordance<HealMpAffordanceParameter>
{
    public override void SetupInternal()
    {
        AddTrait(
            Triggerable,
            false,
            new HealOperator(new HealOperatorParameter { HealType = HealOperatorParameter.EHealType.MP }),
            new DeactivateSceneObjectOperator(new DeactivateSceneObjectOperatorParameter { Owner = Owner })
        );
    }
}
