using Corvel.BehaviourTree;
using Engine;

/// <summary>The board keys, log lines and shared steps of the skill and special-art actions.</summary>
public static class SkillKeys
{
    public const string ExecId = "skill.exec.id";
    public const string Exec = "skill.exec";
    public const string ForceExec = "forceability.exec";
    public const string ForceCancelReserved = "forceability.cancel.reserved";
    public const string ForceCancelExec = "forceability.cancel.exec";
    public const string NullKey = "sequence list cannot specify null key";
    public const string MissingSequence = "sequence list does not have ";

    /// <summary>A skill or a special art drops whatever attacks were reserved.</summary>
    public static void ClearReservedAttacks(BlackBoard board)
    {
        board.SetBool(ComboKeys.AttackReserved, false);
        board.SetBool(ComboKeys.JustAttackReserved, false);
        board.SetBool(ComboKeys.ChargeAttackReserved, false);
    }

    /// <summary>Outside the first two tutorial battles.</summary>
    public static bool OutsideTutorial()
    {
        var tutorial = TutorialManager.instance;
        return tutorial != null && !tutorial.IsBattleTutorial1() && !tutorial.IsBattleTutorial2();
    }

    public static void LookAtTarget(CombatComponent combat, SceneObject owner)
    {
        var target = combat.CurrentTarget;
        if (target != null && owner)
        {
            owner.transform.LookAt(target.transform.position);
        }
    }

    /// <summary>The named sequence of the owner, started; none (with its log line) when the name is empty or unknown.</summary>
    public static Corvel.ActionSequencer.ActionSequencer StartChecked(SequencerActionComponent sequencers, string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error(NullKey);
            return null;
        }
        if (sequencers == null || !sequencers.SequencerList.ContainsKey(name))
        {
            Log.Error(MissingSequence + name);
            return null;
        }
        return SequenceSteps.Start(sequencers, name);
    }
}
