using Engine;

/// <summary>
/// A character model's motion set: the motions to register with its motion driver, in order, the camera curves of
/// its cut-ins, and the facial and weapon-visibility timelines that viewers play by motion name.
/// </summary>
public class MotionCharacterParameter : Asset
{
    public List<MotionCharacterAnimationParameter> AnimationParameters = [];
    public List<MotionCharacterCameraParameter> CameraParameters = [];
    public List<MotionCharacterFacialParameter> FacialParameters = [];
    public List<MotionCharacterWeaponParameter> WeaponParameters = [];
}
