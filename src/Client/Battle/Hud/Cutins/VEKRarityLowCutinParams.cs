using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>Tuning of a weapon skill's short cut-in; frames count from the cut-in's start.</summary>
public class VEKRarityLowCutinParams : Asset
{
    public float PlayCardFrame;

    /// <summary>The card frame shown on the cut-in canvas; it has a child "Card".</summary>
    public SceneObject PlayCardObject;
    public float ShowNameFrame;

    /// <summary>Only sets <see cref="ShowNameEndFrame"/>: the plate leaves at <see cref="EndFrame"/> - 20.</summary>
    public float ShowNameDuration;
    public SceneObject ShowNameObject;
    public float PlayMotionFrame;
    public float FadeInBlackFrame;
    public float FadeInBlackDuration;

    // An asset that leaves a curve out reads an empty one (value 0) instead of failing the cut-in mid-battle.
    /// <summary>World light over the fade: 1 lit, 0 black.</summary>
    public Curve FadeInBlackCurve = new();
    public float FadeOutBlackFrame;
    public float FadeOutBlackDuration;
    public Curve FadeOutBlackCurve = new();

    /// <summary>At or after the end of every other track.</summary>
    public float EndFrame;

    public float ShowNameEndFrame => ShowNameFrame + ShowNameDuration;

    public float FadeInBlackEndFrame => FadeInBlackFrame + FadeInBlackDuration;

    public float FadeOutBlackEndFrame => FadeOutBlackFrame + FadeOutBlackDuration;
}
