namespace Nemor;

/// <summary>The menus of the signed-in game, between battles. The asset pools the menu screens share come with
/// those screens; this state keeps the device back key ready for them.</summary>
public partial class OutGameState
{
    public const string UIVIEW_POOL_NAME_OUTGAME = "outgameUIViewPool";
    public const string SOUND_ENTRY_POOL_NAME_OUTGAME = "outgameSoundEntryPool";
    public const string HOME_POOL_NAME = "home";

    public override void OnStateEnter(OutGameStateParameter parameter)
    {
        this.parameter = parameter;
        AndroidBackKey.Clear();
        AndroidBackKey.enabled = true;
        UIAssetPool.CreateHomePool(HOME_POOL_NAME);
    }

    public override void OnStateExit()
    {
        UIAssetPool.DestroyHomePool(HOME_POOL_NAME);
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override OutGameStateMachineParameter OnTransite(OutGameState from) =>
            new(from.parameter, from.BattleStateTransition, from.TutorialBattleStateTransition);
    }
}
