using Corvel.BehaviourTree;

/// <summary>Passes while the controlled player uses a weapon skill.</summary>
public class CheckPlayerUseVekDecorator : GameDecorator<CheckPlayerUseVekDecoratorParameter>
{
    protected override bool TakesRecordFlag => false;

    public override bool Execute(BlackBoard board) => Battle.Player.IsUseVek;

    public override void Exit(BlackBoard board) => Battle.Player.IsUseVek = false;
}
