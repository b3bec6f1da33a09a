using Engine;

/// <summary>
/// A full-screen battle banner (area clear, time up, quest failed) that plays once and reports its end; the
/// stage build places one per kind on the cut-in canvas. Its length is counted in game frames of 1/60 s.
/// </summary>
public class BattleBanner : Behaviour
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>How long the banner plays before it reports its end, in frames.</summary>
    public int LengthFrames = 90;

    public const string IdleState = "Idle";
    public const string InState = "In";
    public const string EndState = "End";

    private float elapsed;

    public bool IsPlaying { get; private set; }

    public bool IsEnded => IsPlaying && elapsed >= LengthFrames * FrameSeconds;

    /// <summary>The banner's state as an animator reports it: "In" while it plays, "End" once it has played out (and
    /// held until it is played again), "Idle" before.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        var length = LengthFrames * FrameSeconds;
        var state =
            IsEnded ? EndState
            : IsPlaying ? InState
            : IdleState;
        return new AnimatorStateInfo(StateAnimator.BaseLayer, state, length > 0f ? elapsed / length : 1f, length);
    }

    public void Play()
    {
        elapsed = 0f;
        IsPlaying = true;
        sceneObject.SetActive(true);
    }

    public void Show() => sceneObject.SetActive(true);

    public void Hide()
    {
        IsPlaying = false;
        sceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (IsPlaying)
            elapsed += Time.unscaledDeltaTime;
    }
}
