namespace Nemor;

/// <summary>A warning answer of the continue request: the server's message, then out of the battle.</summary>
public partial class BattleOnlineContinueWarningState
{
    public override void OnBack() =>
        BattleExits.Leave(parameter, BattleNextSceneLoadingStateParameter.TransitionType.Normal);
}
