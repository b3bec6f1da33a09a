namespace Corvel.AssetLink;

/// <summary>Asks the battle flow to play a battle scenario scene.</summary>
public class ScenarioActionHandler : ActionHandler
{
    public bool ui_off;

    public override void Execute(IMonitor monitor)
    {
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        state.ScenarioQueue.Push(Asset);
        state.ScenarioUIOff = ui_off;
        EventDispatcher.I?.RaiseEvent(new BattleStartScenarioEvent { scenario = Asset });
    }
}
