/// <summary>A health jewel: heals the touching character and hides itself.</summary>
public class HealHpAffordance : GimmickAffordance<HealHpAffordanceParameter>
{
    public override void SetupInternal()
    {
        AddTrait(
            Triggerable,
            false,
            new HealOperator(new HealOperatorParameter { HealType = HealOperatorParameter.EHealType.HP }),
            new DeactivateSceneObjectOperator(new DeactivateSceneObjectOperatorParameter { Owner = Owner })
        );
    }
}
