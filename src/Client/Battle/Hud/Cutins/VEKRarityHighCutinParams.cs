using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>Tuning of a weapon skill's full cut-in; frames count from the cut-in's start.</summary>
public class VEKRarityHighCutinParams : Asset
{
    public float PlayCardFrame;
    public SceneObject PlayCardObject;
    public float ShowNameFrame;

    /// <summary>Only sets <see cref="ShowNameEndFrame"/>: the plate leaves at <see cref="EndFrame"/> - 20.</summary>
    public float ShowNameDuration = 90f;
    public SceneObject ShowNameObject;
    public float FadeOutWorldFrame;
    public float FadeOutWorldDuration = 20f;
    public Curve FadeOutWorldCurve = Curve.Linear(0f, 1f, 1f, 0f);
    public float FadeInSpaceFrame = 20f;
    public float FadeInSpaceDuration = 20f;
    public Curve FadeInSpaceCurve = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The sky sphere of the skill's element.</summary>
    public SceneObject FadeInSpaceObject;
    public float PlayCameraFrame = 46f;

    /// <summary>The camera path, taken from the character's motion set when the cut-in is registered.</summary>
    public CameraCurveObject CameraAnimationCurveObject;

    /// <summary>A negative frame or no object leaves the effect out.</summary>
    public float PlayEffectFrame;
    public SceneObject PlayEffectObject;
    public float PlayEffectLineFrame = 46f;
    public SceneObject PlayEffectLineObject;
    public float PlaySequenceFrame = 46f;

    /// <summary>A negative frame or no effect leaves the cast effect out.</summary>
    public float PlayCastEffectFrame;
    public float PlayCastEffectDuration;
    public Corvel.Effect.EffectParameter PlayCastEffectParameter;

    /// <summary>True: the cast effect is placed at the target, at most the limit distance from the player.</summary>
    public bool PlayCastEffectCreateTargetPos;
    public float PlayCastEffectCreateTargetPosLimitDistance;
    public float FadeOutSpaceFrame = 85f;
    public float FadeOutSpaceDuration = 10f;
    public Curve FadeOutSpaceCurve = Curve.Linear(0f, 1f, 1f, 0f);
    public float FadeInWorldFrame = 85f;
    public float FadeInWorldDuration = 10f;
    public Curve FadeInWorldCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public float ReturnCameraFrame = 85f;
    public float ReturnCameraDuration = 10f;

    // A record that brings no return curve of its own moves the camera straight back: with none, the return track
    // would have no curve to read and fail the cut-in mid-battle.
    public Curve ReturnCameraCurve = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>At or after the end of every other track; the card, effect and effect line live this long.</summary>
    public float EndFrame;

    public float ShowNameEndFrame => ShowNameFrame + ShowNameDuration;

    public float FadeOutWorldEndFrame => FadeOutWorldFrame + FadeOutWorldDuration;

    public float FadeInSpaceEndFrame => FadeInSpaceFrame + FadeInSpaceDuration;

    public float PlayCastEffectEndFrame => PlayCastEffectFrame + PlayCastEffectDuration;

    public float FadeOutSpaceEndFrame => FadeOutSpaceFrame + FadeOutSpaceDuration;

    public float FadeInWorldEndFrame => FadeInWorldFrame + FadeInWorldDuration;

    public float ReturnCameraEndFrame => ReturnCameraFrame + ReturnCameraDuration;
}
