using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>
/// A gauge whose fill is a rectangle's width (or height), animated between two fractions along a curve. Fractions
/// above 1 wrap, so one animation can pass several levels; each whole turn raises the loop callback.
/// </summary>
public class AnimationBar : Behaviour
{
    public delegate void OnComplete();

    public delegate void OnUpdate(float per);

    public delegate void OnLoop(int count);

    public delegate void CountFunc();

    public Curve Curve = new();
    public bool IsHorizontal = true;
    private float endTime;
    private float currentTime;
    private int currentLoop;
    private float endPer;
    private float startPer;
    private float distance;
    private Vector2 maxSize;
    private bool isPositive;
    private OnComplete onComplete;
    private OnUpdate onUpdate;
    private OnLoop onLoop;
    private CountFunc countFunc;
    private bool isCounting;

    /// <summary>A fraction of exactly 1 shows a full bar instead of an empty one.</summary>
    public bool useMax;
    public RectTransform rect;

    public bool IsCounting => isCounting;

    private bool sized;

    protected override void Awake() => TakeFullSize();

    // The fill's authored size is the full bar. A bar set before it was first shown has not woken yet, so the
    // size is taken at the first use, before anything scales it.
    private void TakeFullSize()
    {
        if (sized || !rect)
            return;
        maxSize = rect.sizeDelta;
        sized = true;
    }

    protected override void Update()
    {
        if (isCounting)
            countFunc?.Invoke();
    }

    /// <summary>Starts a run; one started during another replaces it, and the old completion never runs.</summary>
    public void StartAnimation(
        float time,
        float startPer,
        float endPer,
        OnComplete onComplete,
        OnLoop onLoop,
        OnUpdate onUpdate = null,
        bool useMax = false
    )
    {
        endTime = time;
        this.startPer = startPer;
        this.endPer = endPer;
        this.onComplete = onComplete;
        this.onLoop = onLoop;
        this.onUpdate = onUpdate;
        this.useMax = useMax;
        currentTime = 0f;
        currentLoop = 0;
        isCounting = true;
        distance = endPer - startPer;
        isPositive = startPer < endPer;
        if (distance == 0f)
        {
            End();
            return;
        }
        countFunc = CountInTime;
    }

    public void Set(float per)
    {
        TakeFullSize();
        var f = Shown(per);
        if (rect)
            rect.sizeDelta = IsHorizontal
                ? new Vector2(f * maxSize.x, maxSize.y)
                : new Vector2(maxSize.x, f * maxSize.y);
        while (CheckLoop(per))
        {
            currentLoop++;
            onLoop?.Invoke(currentLoop);
        }
        onUpdate?.Invoke(f);
    }

    /// <summary>Shows the target at once and completes; while idle it does nothing, so a late skip completes nothing.</summary>
    public void End()
    {
        if (!isCounting)
            return;
        Set(endPer);
        isCounting = false;
        onComplete?.Invoke();
    }

    public float GetCurrentPer()
    {
        TakeFullSize();
        if (!rect)
            return 0f;
        // A bar with no full size reads as empty rather than as the division's NaN.
        return IsHorizontal
            ? (maxSize.x > 0f ? rect.sizeDelta.x / maxSize.x : 0f)
            : (maxSize.y > 0f ? rect.sizeDelta.y / maxSize.y : 0f);
    }

    public bool CheckLoop(float per) => isPositive ? per >= currentLoop + 1 : per < -currentLoop;

    private float Shown(float per)
    {
        if (per > 0f)
        {
            if (per == 1f)
                return useMax ? 1f : 0f;
            return per % 1f;
        }
        if (per == 0f)
            return 0f;
        var f = 1f - (-per % 1f);
        return f == 1f ? 0f : f;
    }

    private void CountInTime()
    {
        currentTime += Time.deltaTime;
        // A run of no time ends at its first step; a still frame would otherwise divide zero by zero.
        var t = endTime > 0f ? currentTime / endTime : 1f;
        if (t >= 1f)
        {
            End();
            return;
        }
        Set(distance * Curve.Evaluate(t) + startPer);
    }
}
