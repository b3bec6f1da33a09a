using Corvel.BehaviourTree;

/// <summary>The special art run as the cancel of the action in progress; a refusal also drops the cancel request.</summary>
public class ForceAbilityCancelAction : ForceAbilityAction
{
    private ForceAbilityCancelActionParameter mParam = new();

    public override void SetParam(object param)
    {
        mParam = (ForceAbilityCancelActionParameter)param;
        base.SetParam(param);
    }

    public override void OnDecoratorFailed(BlackBoard board)
    {
        PlayRefusal();
        board.SetBool(SkillKeys.ForceCancelReserved, false);
        board.SetBool(SkillKeys.ForceCancelExec, false);
    }
}
