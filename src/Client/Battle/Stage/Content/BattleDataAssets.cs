/// <summary>The battle's tuning and staging asset classes that content may write as data assets.</summary>
public static class BattleDataAssets
{
    public static void Register()
    {
        DataAssets.Register<GateKeysParameter>();
        DataAssets.Register<BattleConfigParameter>();
        DataAssets.Register<CameraConfigParams>();
        DataAssets.Register<DamageCalculateParams>();
        DataAssets.Register<CutSceneAssetContainer>();
        DataAssets.Register<QuestStartParams>();
        DataAssets.Register<BossFinishParams>();
        DataAssets.Register<BossAppearParams>();
        DataAssets.Register<BossDeadParams>();
        CutSceneBundleLinker.Register();
    }
}
