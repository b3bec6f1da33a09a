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

    private float elapsed;

    public bool IsPlaying { get; private set; }

    public bool IsEnded => IsPlaying && elapsed >= LengthFrames * FrameSeconds;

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
