using Engine;

/// <summary>
/// Whether the stage is cleared (every clear condition holds) or failed (any failure condition holds). The
/// conditions are added while the stage is built and never change afterwards.
/// </summary>
public class StageClearManager
{
    private const float ClearStepSeconds = 0.016667f;

    // The clear and failure conditions, each list in the order added.
    internal readonly List<ClearCondition> clearConditionList = new();
    internal readonly List<FaildCondition> faildConditionList = new();

    public void AddClearCondition(ClearCondition.EType type) => clearConditionList.Add(new ClearCondition(type));

    public void AddFaildCondition(FaildCondition.EType type) => faildConditionList.Add(new FaildCondition(type));

    /// <summary>The clear test alone; it changes neither the camera, the flags nor the player.</summary>
    public bool checkStageClear() => ClearTest(Kernel.I.GetControllerState<BasicControllerState>());

    /// <summary>The clear test; when it holds, the battle is also put into its cleared state.</summary>
    public bool isStageClear()
    {
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        if (!ClearTest(state))
            return false;
        EnterCleared(state);
        return true;
    }

    public bool isStageFaild()
    {
        if (faildConditionList.Count == 0)
            return false;
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        var failed = false;
        foreach (var condition in faildConditionList)
            failed |= condition.IsFaild(state);
        return failed;
    }

    // Every condition is asked, also after one that failed: the half-health test acts on the enemies it finds.
    private bool ClearTest(BasicControllerState state)
    {
        if (clearConditionList.Count == 0)
            return false;
        var cleared = true;
        foreach (var condition in clearConditionList)
            cleared &= condition.IsClear(state);
        return cleared;
    }

    // A win by gimmick alone finds the party and the cameras as any other win does; nothing here needs a kill.
    private static void EnterCleared(BasicControllerState state)
    {
        if (state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN) is VirtualBossCamera boss)
            boss.mIsNotRotate = true;
        state.IsClear = true;
        // A battle whose set-up handed the camera manager no pipeline, a player built without a goal planner and a
        // stage without a touch object each leave their step out.
        var pipeline = state.VirtualCameraManager.manager;
        if (pipeline != null)
            pipeline.Camera(CameraRenderingPipeline.CameraType.UI_CUTIN, camera => camera.sceneObject.SetActive(true));
        var planner = state.Player.GOAP;
        if (planner != null)
            planner.enabled = false;
        state.touchMachine?.Reset();
        state.Player.Execute(ClearStepSeconds);
    }
}
