namespace Engine;

/// <summary>
/// A way from one state (or, with an empty <see cref="from"/>, from any state) to another: taken when its trigger
/// is set, or, without a trigger, once the state has played to <see cref="exitTime"/> (a fraction of its clip).
/// </summary>
[Serializable]
public sealed class AnimatorTransition
{
    public string from = "";
    public string to = "";
    public string trigger = "";
    public float exitTime = 1f;

    /// <summary>Whether a transition from any state may restart the state it leads to.</summary>
    public bool canTransitionToSelf;
}
