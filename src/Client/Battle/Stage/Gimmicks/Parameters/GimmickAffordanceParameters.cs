/// <summary>
/// The gimmick parameter records that map data may name, registered under their class names. A map names a record
/// by its affordance; nothing else can be made from such a name.
/// </summary>
public static class GimmickAffordanceParameters
{
    public static readonly ClassRegistry<GimmickAffordanceParameter> Classes = new();

    static GimmickAffordanceParameters()
    {
        Classes.Register<ActivateEnemyAffordanceParameter>();
        Classes.Register<ActivateEnemyHurtableAffordanceParameter>();
        Classes.Register<ChangeMapAffordanceParameter>();
        Classes.Register<HealHpAffordanceParameter>();
        Classes.Register<HealMpAffordanceParameter>();
        Classes.Register<HurtAndDestroyAffordanceParameter>();
        Classes.Register<HurtAndOpenAffordanceParameter>();
        Classes.Register<NaviBirdAffordanceParameter>();
        Classes.Register<ResetCameraAffordanceParameter>();
        Classes.Register<ReturnWarpAffordanceParameter>();
        Classes.Register<SetCameraForwardAffordanceParameter>();
        Classes.Register<SetCameraPointAffordanceParameter>();
        Classes.Register<SetNextPointAffordanceParameter>();
        Classes.Register<SetStartPointAffordanceParameter>();
        Classes.Register<TortureAffordanceParameter>();
        Classes.Register<WarpAffordanceParameter>();
        Classes.Register<WatchEnemyGroupAffordanceParameter>();
    }
}
