namespace Nemor;

/// <summary>The purchase flow's place in the continue: the notice that it is not available, then the offer again.</summary>
public partial class BattleOnlineContinueHCShopState
{
    public override void OnBack() =>
        BattleOnlineContinueTopStateTransition.Transite(new BattleOnlineContinueTopStateParameter(parameter));
}
