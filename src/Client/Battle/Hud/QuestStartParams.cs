using Engine;

/// <summary>
/// Timing of the quest-start staging, in frames of 1/60 s from its begin: the camera sweep over the player, the
/// banner with the quest's name and clear condition, and the end (later when the condition is shown).
/// </summary>
public class QuestStartParams : Asset
{
    public float PlayCameraFrame;

    /// <summary>The sweep, relative to the player's pose when it starts.</summary>
    public CameraCurveObject CameraAnimationCurve;
    public float PlayStartObjFrame;

    /// <summary>The banner: "Text" takes the quest's name, "Conditions/Text" its clear condition.</summary>
    public SceneObject StartObject;
    public float EndFrame;
    public float ConditionsEndFrame;
}
