using Corvel.BehaviourTree;
using Engine;

/// <summary>Compares the whole-percent health of the owner, its target, the player, the boss or a random ally.</summary>
public class HealthDecorator : GameDecorator<HealthDecoratorParameter>
{
    public enum Target
    {
        Owner = 0,
        CurrentTarget = 1,
        Player = 2,
        Boss = 3,
        RandomExcludeSelf = 4,
    }

    private const string PlayerObject = "Player";
    private const string BossTag = "Boss";

    private float mPercentage;
    private BehaviourTree.Operator mType;
    private Target mTarget;
    private CombatComponent mTargetCombat;
    private CombatComponent mSelfCombat;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        mPercentage = m_param.percentage;
        mType = m_param.type;
        mTarget = m_param.target;
    }

    public override void Init(BlackBoard board)
    {
        mSelfCombat = board.GetComponent<CombatComponent>();
        mTargetCombat = mTarget switch
        {
            Target.Owner => mSelfCombat,
            Target.CurrentTarget => mSelfCombat ? mSelfCombat.CurrentTarget : null,
            // A tree built in a scene with no object named Player has no target here, rather than failing its build.
            Target.Player => SceneObject.Find(PlayerObject)?.GetComponent<CombatComponent>(),
            Target.Boss => SceneObject.FindWithTag(BossTag)?.GetComponent<CombatComponent>(),
            _ => null,
        };
    }

    public override bool Execute(BlackBoard board)
    {
        if (mTarget == Target.RandomExcludeSelf)
            mTargetCombat = RandomOther();
        if (!mTargetCombat)
            return false;
        var max = mTargetCombat.MaxHealth;
        var percent = max == 0 ? 0 : mTargetCombat.Health * 100 / max;
        return GameNodes.Compare(mType, percent, mPercentage);
    }

    private CombatComponent RandomOther()
    {
        var battle = Battle;
        // None until a controller has made its state: a controller with an action machine of its own hands on the state
        // it was given, which is none at the first scene.
        if (battle == null || !mSelfCombat)
            return null;
        IEnumerable<BasicCharacter> side =
            mSelfCombat.Basic && mSelfCombat.Basic.IsPlayer
                ? battle.partyManager.PlayerList
                : battle.enemyManager.EnemyList;
        var candidates = side.Where(c => c && c.Combat != mSelfCombat && c.sceneObject.activeSelf).ToList();
        return candidates.Count == 0 ? null : candidates[RandomSource.shared.Range(0, candidates.Count)].Combat;
    }
}
