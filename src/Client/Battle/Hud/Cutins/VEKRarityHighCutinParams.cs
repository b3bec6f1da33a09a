using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>Tuning of a weapon skill's full cut-in; frames count from the cut-in's start.</summary>
public class VEKRarityHighCutinParams : Asset
{
    public float ShowNameFrame;
    public SceneObject ShowNameObject;

    /// <summary>The camera path, taken from the character's motion set when the cut-in is registered.</summary>
    public CameraCurveObject CameraAnimationCurveObject;

    /// <summary>At or after the end of every other track.</summary>
    public float EndFrame;
}
