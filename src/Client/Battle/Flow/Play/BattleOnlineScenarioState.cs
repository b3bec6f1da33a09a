namespace Nemor;

// Each exit fades the scene out first and moves on when the fade is over.
public partial class BattleOnlineScenarioState
{
    public override void OnToBattleStart()
    {
        var next = new BattleOnlineStartStateParameter(parameter);
        ContentsOut(() => BattleOnlineStartStateTransition.Transite(next));
    }

    public override void OnToBattleOnlinePlaying()
    {
        var next = new BattleOnlinePlayingStateParameter(parameter);
        ContentsOut(() => BattleOnlinePlayingStateTransition.Transite(next));
    }

    public override void OnToBattleClear()
    {
        var next = new BattleOnlineClearStateParameter(parameter);
        ContentsOut(() => BattleOnlineClearStateTransition.Transite(next));
    }

    public override void OnUICallback(string value, string arg1, int arg2) { }
}
