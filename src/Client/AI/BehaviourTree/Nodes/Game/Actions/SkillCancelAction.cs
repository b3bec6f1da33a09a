using Corvel.BehaviourTree;

/// <summary>The weapon skill run as the cancel of the action in progress; it releases the cancel lock instead.</summary>
public class SkillCancelAction : SkillAction
{
    // Its record is held as the base's is; the owner is the base's own, so no second copy of it is kept.
    private SkillCancelActionParameter mParam = new();

    public override void SetParam(object param)
    {
        mParam = (SkillCancelActionParameter)param;
        base.SetParam(param);
    }

    public override void OnDecoratorFailed(BlackBoard board)
    {
        PlayRefusal();
        if (mSkillComponent != null)
        {
            mSkillComponent.LockReserveSkillCancelId = false;
        }
    }

    public override void Exit(BlackBoard board)
    {
        base.Exit(board);
        mSkillComponent.LockReserveSkillCancelId = false;
    }
}
