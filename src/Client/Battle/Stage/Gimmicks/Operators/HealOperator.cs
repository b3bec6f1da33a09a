using Affordance;

/// <summary>Restores the touching character's health or mana by the gimmick's heal share (in 1/10000 of the maximum).</summary>
public class HealOperator : Operator<HealOperatorParameter>
{
    public const string HealSound = "heal";
    public const string ManaSound = "recovery_mp";
    private const float HealScale = 10000f;

    public HealOperator(HealOperatorParameter parameter)
        : base(parameter) { }

    public override TraitState Execute(float deltaTime, IActor a, IActor b)
    {
        if (a?.sceneObject == null || b?.sceneObject == null)
            return TraitState.SUCCESS;
        // The touching shapes may sit on a child object of the gimmick or of the character.
        var gimmick = a.sceneObject.GetComponentInParent<BasicGimmick>();
        var combat = b.sceneObject.GetComponentInParent<CombatComponent>();
        if (gimmick == null || combat == null || gimmick.HealAmount == 0)
            return TraitState.SUCCESS;
        var share = gimmick.HealAmount / HealScale;
        var state = GimmickContext.State;
        switch (Parameter.HealType)
        {
            case HealOperatorParameter.EHealType.MP:
                var mana = combat.MaxMana * share;
                GimmickContext.PlayCommonSe(state, ManaSound);
                combat.HealMana((int)mana, true, true);
                break;
            case HealOperatorParameter.EHealType.HP:
                var health = (float)combat.MaxHealth * share;
                combat.IncreaseHealth((int)health, true);
                GimmickContext.PlayCommonSe(state, HealSound);
                break;
        }
        return TraitState.SUCCESS;
    }
}
