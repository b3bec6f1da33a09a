namespace Nemor;

/// <summary>
/// The gem shop opened from the continue offer when the gems are short. Its way out builds the offer anew, from the
/// gem total after whatever was bought.
/// </summary>
public partial class BattleOnlineContinueHCShopState
{
    public void OnToBattleOnlineContinueTop() =>
        BattleOnlineContinueTopStateTransition.Transite(new BattleOnlineContinueTopStateParameter(parameter));
}

/// <summary>The battle's product list names the battle's canvas, which is the default one, at the usual priority.</summary>
public partial class BattleOnlineContinueHCShopPresentProductListState
{
    public override string canvasName => GameFlowUtils.BATTLE_UI_CANVAS_NAME;

    public override UIViewPriority uiPriority => UIViewPriority.Overlay;
}
