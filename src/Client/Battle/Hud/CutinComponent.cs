using Engine;

/// <summary>The cut-in settings of one party character; declared with what the stage build registers.</summary>
public class CutinComponent : Behaviour
{
    public MotionCharacterCameraParameter QuestClearCamera;
    public FACutinParams FAParams;
    public string ForceAbilityName = "";
    public FinestArtsCutinParams FinestArtsParams;
    public string FinestArtsName = "";
    public MotionCharacterCameraParameter FinestArtsCamera;
    public readonly List<(Skill Vek, Corvel.StageBuilder.Environment.PlayerParams Param)> VekCutins = [];

    public void RegisterQuestClearCamera(MotionCharacterCameraParameter winCam) => QuestClearCamera = winCam;

    public void RegisterFA(FACutinParams param, string forceAbilityName)
    {
        FAParams = param;
        ForceAbilityName = forceAbilityName ?? "";
    }

    public void RegisterFinestArts(
        FinestArtsCutinParams param,
        string finestArtsName,
        MotionCharacterCameraParameter cameraParam
    )
    {
        FinestArtsParams = param;
        FinestArtsName = finestArtsName ?? "";
        FinestArtsCamera = cameraParam;
    }

    public void RegisterVekCutin(Skill vek, Corvel.StageBuilder.Environment.PlayerParams param) =>
        VekCutins.Add((vek, param));
}
