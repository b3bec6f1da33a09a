/*
 * Drives a float clock from Tweens and turns its value into a change of the target. Play cancels
 * the old tween, lets OnStart find the target, has OnEntryAnimation build the clock, then adds
 * delay and either repeat or completion. A tick goes through clockStep to SetTime, which stores
 * the raw time and hands the curve's value to the subclass's OnUpdate. Cancel, Pause and Resume
 * reach the tween through tweeenId. Disabling pauses, but enabling does not resume:
 * PlayType.OnEnable plays from the start, and otherwise Resume or Play must be called.
 */
using Engine;

/// <summary>
/// The timing shared by the tween components: one pass of <see cref="duration"/> seconds after
/// <see cref="delay"/>, once, looped or ping-ponged, with normalised time shaped by <see cref="animationCurve"/>
/// before a subclass applies it to its target.
/// </summary>
public class TweenComponentBase : Behaviour
{
    public enum AnimationType
    {
        Once = 0,
        Loop = 1,
        PingPong = 2,
    }

    public enum PlayType
    {
        None = 0,
        OnAwake = 1,
        OnEnable = 2,
    }

    public const int TWEEN_ID_INVALID = 0;

    private bool pause;
    private float normalizedTime;

    public bool isPause
    {
        get => pause;
        set => pause = value;
    }

    public float time
    {
        get => normalizedTime;
        set => normalizedTime = value;
    }

    public float duration = 1f;
    public float delay;
    public Curve animationCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public AnimationType animationType = AnimationType.Once;
    public PlayType playType = PlayType.OnAwake;
    public bool isReverse;
    public EngineEvent onCompleteEvent = new();
    public bool isToggleReverse;
    public int tweeenId = TWEEN_ID_INVALID;
    /// <summary>
    /// How the current clock's value becomes a time; OnEntryAnimation sets it for each play, after
    /// creating the clock that calls it.
    /// </summary>
    private Action<float> clockStep;

    public bool isPlaying => tweeenId != TWEEN_ID_INVALID && Tweens.IsRunning(tweeenId);

    /// <summary>
    /// Seconds into the pass: time 0.5 with duration 2 gives 1. A reversed pass counts down.
    /// </summary>
    public float frame => time * duration;

    protected override void Awake()
    {
        if (playType == PlayType.OnAwake)
            Play();
    }

    protected override void OnEnable()
    {
        if (playType == PlayType.OnEnable)
            Play();
    }

    protected override void OnDisable() => Pause();

    protected override void OnDestroy() => Cancel();

    public void Play() => Play(0f, isReverse);

    public void PlayForward() => Play(0f, false);

    public void PlayReverse() => Play(0f, true);

    public void PlayToggle()
    {
        Play(0f, isToggleReverse);
        isToggleReverse = !isToggleReverse;
    }

    public void Play(float startTime, bool isReverse)
    {
        Cancel();
        OnStart();
        var tween = OnEntryAnimation(startTime, duration, isReverse, animationType == AnimationType.PingPong);
        if (tween is null)
            return;
        if (delay > 0f)
            tween.SetDelay(delay);
        // Repeating tweens return here, so OnComplete and onCompleteEvent are wired for Once
        // alone.
        if (animationType is AnimationType.Loop or AnimationType.PingPong)
        {
            tween.SetRepeat(-1);
            return;
        }
        tween.OnComplete(() =>
        {
            if (!this)
                return;
            OnComplete();
            onCompleteEvent?.Invoke();
        });
    }

    public virtual Tween OnEntryAnimation(float startTime, float duration, bool isReverse, bool isPingPoing)
    {
        // Without a positive duration there is no clock: Play stops at the null, leaving the
        // target as it is and raising no completion.
        if (duration <= 0f)
            return null;
        Tween tween;
        if (isPingPoing)
        {
            // The first pose is applied now, so it already shows while a delay runs.
            SetTime(0f);
            tween = isReverse ? Clock(2f, 0f, 2f * duration) : Clock(0f, 2f, 2f * duration);
            // Either way round, time runs 0 to 1 and back to 0.
            clockStep = v => SetTime(v <= 1f ? v : 2f - v);
        }
        else if (isReverse)
        {
            SetTime(1f);
            tween = Clock(1f, 0f, duration);
            clockStep = SetTime;
        }
        else
        {
            SetTime(0f);
            tween = Clock(0f, 1f, duration);
            clockStep = SetTime;
        }
        tweeenId = tween.id;
        // startTime is a fraction of one pass: 0.25 with duration 2 skips 0.5 seconds. In a
        // ping-pong, whose clock lasts two passes, 1 is the turning point.
        tween.SetElapsed(startTime * duration);
        return tween;
    }

    // The clock belongs to the component's object: it ends with it, and whatever stops that object's tweens stops it.
    private Tween Clock(float from, float to, float seconds) =>
        Tweens.Value(
            from,
            to,
            seconds,
            v =>
            {
                if (this)
                    clockStep?.Invoke(v);
            },
            sceneObject
        );

    public virtual void OnStart() { }

    public virtual void OnUpdate(float value) { }

    public virtual void OnComplete() { }

    /// <summary>
    /// The target stays where it stands, since OnUpdate is not called. The id is cleared last
    /// because isPlaying and Tweens.Cancel read it.
    /// </summary>
    public void Cancel()
    {
        if (isPlaying)
            Tweens.Cancel(tweeenId);
        pause = false;
        normalizedTime = 0f;
        tweeenId = TWEEN_ID_INVALID;
    }

    public void Pause()
    {
        if (!isPlaying)
            return;
        Tweens.Pause(tweeenId);
        pause = true;
    }

    public void Resume()
    {
        if (!isPlaying || !pause)
            return;
        Tweens.Resume(tweeenId);
        pause = false;
    }

    public void SetFrom()
    {
        Cancel();
        SetTime(0f);
    }

    public void SetTo()
    {
        Cancel();
        SetTime(1f);
    }

    public void SetTime(float t)
    {
        normalizedTime = t;
        OnUpdate(animationCurve.Evaluate(t));
    }

    public void AddOnCompleteAction(Action action) => onCompleteEvent.AddListener(action);
}
