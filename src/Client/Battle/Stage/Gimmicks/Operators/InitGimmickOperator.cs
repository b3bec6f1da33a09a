namespace Corvel.StageBuilder;

/// <summary>Runs every gimmick's beginable trait once, after the gimmicks exist.</summary>
public class InitGimmickOperator : TaskOperator
{
    public override void Enter(Environment env) => env.State.newGimmickManager.Init();
}
