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

    private float mValue;
    private BehaviourTree.Operator mType;
    private Target mTarget;
    private CombatComponent mTargetCombat;
    private eValueService mValueService;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        mValue = m_param.value;
        mType = m_param.type;
        mTarget = m_param.target;
        mValueService = m_param.valueService;
    }

    public override void Init(BlackBoard board) =>
        mTargetCombat =
            mTarget == Target.Owner
                ? board.GetComponent<CombatComponent>()
                // A tree built in a scene with no object named Player has no target here, rather than failing its build.
                : SceneObject.Find("Player")?.GetComponent<CombatComponent>();

    public override bool Execute(BlackBoard board)
    {
        if (!mTargetCombat)
            return false;
        var measure = mValueService switch
        {
            eValueService.Immediate => mTargetCombat.Mana,
            eValueService.Percentage => mTargetCombat.Mana / mTargetCombat.MaxMana * Percent,
            _ => 0f,
        };
        return GameNodes.Compare(mType, measure, mValue);
    }
}
