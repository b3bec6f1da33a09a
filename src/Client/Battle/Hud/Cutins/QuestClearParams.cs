using Engine;

/// <summary>
/// Timings of the quest-clear staging: a timing asset like those of the cut-ins, which the component makes anew at
/// registration, so these defaults are in force.
/// </summary>
public class QuestClearParams : Asset
{
    /// <summary>Where the player stands on the win map.</summary>
    public Vector3 PlayerPosition = new(-75f, 0f, 75f);
    public float PlayCameraFrame;

    /// <summary>The player's "win_cam" curve.</summary>
    public CameraCurveObject CameraAnimationCurve;
    public float PlaySequenceFrame;

    /// <summary>When the quest-clear text is requested (1.5 s).</summary>
    public float PlayTextObjFrame = 90f;

    /// <summary>End of the staging (4 s).</summary>
    public float EndFrame = 240f;
}
