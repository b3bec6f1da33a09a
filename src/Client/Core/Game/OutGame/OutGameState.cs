namespace Nemor;

/// <summary>The menus of the signed-in game, between battles: this state makes the asset pools the menu screens
/// share (icons, emblems, pooled views, sound entries and the home's stage) and keeps the device back key ready.</summary>
public partial class OutGameState
{
    public const string UIVIEW_POOL_NAME_OUTGAME = "outgameUIViewPool";
    public const string SOUND_ENTRY_POOL_NAME_OUTGAME = "outgameSoundEntryPool";
    public const string HOME_POOL_NAME = "home";
    public const int IconPoolSize = 200;
    public const int EmblemPoolSize = 20;

    public override void OnStateEnter(OutGameStateParameter parameter)
    {
        this.parameter = parameter;
        AndroidBackKey.Clear();
        AndroidBackKey.enabled = true;
        UIAssetPool.Create();
        var pools = UIAssetPool.I;
        pools.CreateImagePool(UIAssetPool.ASSET_POOL_NAME_ICON, IconPoolSize);
        pools.CreateImagePool(UIAssetPool.ASSET_POOL_NAME_EMBLEM, EmblemPoolSize);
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
            pools.DestroyImagePool(UIAssetPool.ASSET_POOL_NAME_ICON);
            pools.DestroyImagePool(UIAssetPool.ASSET_POOL_NAME_EMBLEM);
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
