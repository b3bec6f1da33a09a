using Engine;

/// <summary>The battle's shared cut-in and staging parameters; declared with only what the stage build reads.</summary>
public class CutSceneAssetContainer : Asset
{
    public BossAppearParams BossAppearParams;
    public BossAppearParams BossAirAppearParams;
    public CameraCurveObject BossAppearCamera;
    public CameraCurveObject BossAirAppearCamera;
    public BossDeadParams BossExplodeDeadParams;
    public BossDeadParams BossDeadParams;
    public BossDeadParams BossBigDeadParams;
    public FACutinParams FACutinParams;
}
