/*
 * Picks a character through ChosenCombat at each check, so a change of target is followed, and
 * fails when there is none.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>Passes while the chosen character is invincible.</summary>
public class CheckInvincibleDecorator : GameDecorator<CheckInvincibleDecoratorParameter>
{
    private CombatComponent mTargetCombat;
    private SceneObject m_owner;
    private CombatComponent m_combat;

    public override void Init(BlackBoard board)
    {
        m_owner = board.GetSceneObject(GameNodes.OwnerKey);
        m_combat = m_owner ? m_owner.GetComponent<CombatComponent>() : null;
    }

    public override bool Execute(BlackBoard board)
    {
        // The record's target number must follow ChosenCombat: 0 self, 1 player, 2 current target.
        mTargetCombat = ChosenCombat.Of((int)m_param.target, m_combat, Battle);
        return mTargetCombat && mTargetCombat.Invincible;
    }
}
