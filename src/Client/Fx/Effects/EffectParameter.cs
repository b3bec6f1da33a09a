using Engine;

namespace Corvel.Effect;

/// <summary>
/// The data one effect plays: its template, clips, lifetime in frames, fade-out, billboards and the screen effects
/// it asks for when it starts. The asset's name is the effect's name and the key of every pool look-up.
/// </summary>
public class EffectParameter : Asset
{
    public enum EffectMode
    {
        MESH_ANIMATION = 0,
        VANTRA = 1,
        HYBRID = 2,
    }

    public enum EffectType
    {
        UNDEFINED = 0,
        BACKGROUND = 1,
        NORMAL = 2,
        BUFFER = 3,
        VEK_CAST = 4,
        VEK_BULLET = 5,
        VEK_HIT = 6,
        VEK = 7,
        FORCE_ABILITY = 8,
        UI = 9,
    }

    public enum Attach
    {
        NONE = 0,
        ROOT = 1,
    }

    /// <summary>Compares effect types by value, without boxing.</summary>
    public sealed class EffectTypeComparer : IEqualityComparer<EffectType>
    {
        public bool Equals(EffectType x, EffectType y) => x == y;

        public int GetHashCode(EffectType obj) => (int)obj;
    }

    public string Description;
    public EffectType Type = EffectType.NORMAL;
    public EffectMode Mode = EffectMode.MESH_ANIMATION;
    public SceneObject SceneObject;
    public AnimationClip AnimationClip;
    public AnimationClip AdditiveAnimationClip;
    public Attach AttachTransform = Attach.NONE;
    public bool Looping;
    public int Priority;

    /// <summary>Lifetime in frames of 1/60 s; also the last frame of the fade-out.</summary>
    public int Duration;
    public int StartEffects = 1;
    public int SpareMinEffects = 1;
    public int SpareMaxEffects = 1;
    public int MaxEffects = 1;
    public bool UseZOffset;
    public float ZOffset;
    public bool IgnoreBillboardZRotation;
    public string[] BillboardChildren;
    public string[] BillboardFixedAxisZ;
    public bool UseSubEffects;
    public bool UseFadeOut;
    public int FadeOutDuration;

    /// <summary>Fade amount over the fade-out, 0 opaque and 1 invisible.</summary>
    public Curve FadeOut;
    public bool UseCameraShake;
    public List<ShakeParam> ShakeLists;
    public bool UseFakePostEffects;
    public List<FlashParam> FlashLists;
    public bool BGFadeOut;
    public BGFadeParam BGFade;
}
