using Nemor;

// The master tables that the battle reads, handed over by the stage build.
public partial class BasicControllerState
{
    public MasterEnemySkill EnemySkillMaster;

    public MasterKnockback KnockbackMaster;

    public MasterSkillOption SkillOptionMaster;

    public MasterSystemMessage MasterSystemMessage;

    public MasterAttackOptionType AttackOptionTypeMaster;

    public MasterSkillOptionType SkillOptionTypeMaster;

    /// <summary>Display names of enemy tribes.</summary>
    public readonly Dictionary<Tribe, string> TribeName = new();
}
