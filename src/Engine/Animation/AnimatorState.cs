namespace Engine;

/// <summary>A named state of a <see cref="StateAnimator"/>: the clip it plays and how fast.</summary>
[Serializable]
public sealed class AnimatorState
{
    public string name = "";
    public AnimationClip? clip;
    public float speed = 1f;
}
