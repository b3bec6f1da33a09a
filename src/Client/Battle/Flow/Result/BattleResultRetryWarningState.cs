namespace Nemor;

/// <summary>A warning answer of the retry's quest start: the server's message, then out of the battle.</summary>
public partial class BattleResultRetryWarningState
{
    public override void OnBack() =>
        BattleExits.Leave(parameter, BattleNextSceneLoadingStateParameter.TransitionType.Normal);
}
