using Corvel.BehaviourTree;
using Engine;

/// <summary>Compares the mana of the owner or the player, in points or in percent of the maximum.</summary>
public class ManaDecorator : GameDecorator<ManaDecoratorParameter>
{
    public enum Target
    {
        Owner = 0,
        Player = 1,
    }

    public enum eValueService
    {
        Immediate = 0,
        Percentage = 1,
    }

    private const float Percent = 100f;

    private CombatComponent mTargetCombat;

    public override void Init(BlackBoard board) =>
        mTargetCombat =
            m_param.target == Target.Owner
                ? board.GetComponent<CombatComponent>()
                : SceneObject.Find("Player")?.GetComponent<CombatComponent>();

    public override bool Execute(BlackBoard board)
    {
        if (!mTargetCombat)
            return false;
        var measure = m_param.valueService switch
        {
            eValueService.Immediate => mTargetCombat.Mana,
            eValueService.Percentage => mTargetCombat.Mana / mTargetCombat.MaxMana * Percent,
            _ => 0f,
        };
        return GameNodes.Compare(m_param.type, measure, m_param.value);
    }
}
