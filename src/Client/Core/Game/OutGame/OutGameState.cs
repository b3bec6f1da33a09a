namespace Nemor;

/// <summary>The menus of the signed-in game, between battles: this state makes the asset pools the menu screens
/// share (pooled views, sound entries and the home's stage) and keeps the device back key ready.</summary>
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
        UIAssetPool.Create();
        var pools = UIAssetPool.I;
        pools.CreateUIViewPool(UIVIEW_POOL_NAME_OUTGAME);
        pools.CreateSoundEntryPool(SOUND_ENTRY_POOL_NAME_OUTGAME);
        pools.CreateHomePool(HOME_POOL_NAME);
    }

    public override void OnStateExit()
    {
        if (UIAssetPool.I is { } pools)
        {
            pools.DestroySoundEntryPool(SOUND_ENTRY_POOL_NAME_OUTGAME);
            pools.DestroyUIViewPool(UIVIEW_POOL_NAME_OUTGAME);
            pools.DestroyHomePool(HOME_POOL_NAME);
        }
        UIAssetPool.Destroy();
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override OutGameStateMachineParameter OnTransite(OutGameState from) =>
            new(from.parameter, from.BattleStateTransition, from.TutorialBattleStateTransition);
    }
}
