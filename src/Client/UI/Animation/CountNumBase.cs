using System.Globalization;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>
/// Rolls a number in a text from one value to another, along a curve over a time or at a constant speed, and calls
/// back once at the end. The first value is written one frame after the start.
/// </summary>
public abstract class CountNumBase<T> : Behaviour
    where T : struct
{
    public delegate void OnComplete();

    public delegate void CountFunc();

    private const int SecondsPerMinute = 60;

    public Curve curve = Curve.Linear(0f, 0f, 1f, 1f);
    public bool IsTime;
    public string Format = "";
    public string Prefix = "";
    public string Suffix = "";
    protected float endTime;
    protected float currentTime;
    protected float addSpeedBySecond;
    protected T currentValue;
    protected bool isPositive;
    protected int absCoef;
    public Text TargetText;
    public string format = "";
    protected T endValue;
    protected T startValue;
    protected T curveValue;
    private CountFunc countFunc;
    private bool isCounting;
    private OnComplete onComplete;

    public bool IsCounting => isCounting;

    protected abstract void UpdateCurveValue();

    public abstract void WriteText(T num);

    protected abstract T GetNum(float normalizedTime);

    protected abstract void UpdateCurrentValue();

    protected abstract bool IsZero(T value);

    protected abstract bool Passed(T value, T end, bool upwards);

    protected abstract bool Less(T a, T b);

    public void StartCountInTime(float time, T startValue, T endValue, OnComplete onComplete)
    {
        endTime = time;
        this.endValue = endValue;
        this.startValue = startValue;
        this.onComplete = onComplete;
        currentTime = 0f;
        UpdateCurveValue();
        isCounting = true;
        if (IsZero(curveValue))
        {
            End();
            return;
        }
        countFunc = CountInTime;
    }

    public void StartAddCount(float addSpeedBySecond, T startValue, T endValue, OnComplete onComplete)
    {
        this.addSpeedBySecond = addSpeedBySecond;
        this.startValue = startValue;
        this.endValue = endValue;
        this.onComplete = onComplete;
        currentValue = startValue;
        isPositive = Less(startValue, endValue);
        absCoef = isPositive ? 1 : -1;
        OnStartAddCount();
        isCounting = true;
        countFunc = CountBySpeed;
    }

    /// <summary>A new speed count begins; a form that carries state between its steps starts it afresh.</summary>
    protected virtual void OnStartAddCount() { }

    /// <summary>Stops a count where it stands: nothing more is written and the end's callback is not called.</summary>
    public void Stop()
    {
        isCounting = false;
        onComplete = null;
    }

    public void End()
    {
        if (!isCounting)
            return;
        isCounting = false;
        WriteText(endValue);
        onComplete?.Invoke();
    }

    /// <summary>Starts the other counter when its object is active itself; this one plays no part.</summary>
    public void SetCountNumAnimation(
        CountNumBase<T> countNum,
        T beforeNum,
        T afterNum,
        float duration,
        OnComplete onComplete = null
    )
    {
        if (countNum && countNum.sceneObject.activeSelf)
            countNum.StartCountInTime(duration, beforeNum, afterNum, onComplete);
    }

    protected override void Awake()
    {
        if (!TargetText)
            TargetText = GetComponent<Text>();
    }

    // A count cut short by the view going away never calls back into a screen that has moved on.
    protected override void OnDestroy() => onComplete = null;

    protected override void Update()
    {
        if (isCounting)
            countFunc?.Invoke();
    }

    private void CountInTime()
    {
        currentTime += Time.deltaTime;
        // A count of no length ends on its first step, also on a frame of no time, which would divide 0 by 0.
        var t = endTime > 0f ? currentTime / endTime : 1f;
        if (t >= 1f)
            End();
        else
            WriteText(GetNum(t));
    }

    private void CountBySpeed()
    {
        UpdateCurrentValue();
        if (Passed(currentValue, endValue, isPositive))
            End();
        else
            WriteText(currentValue);
    }

    protected void Write(float num, string formatted)
    {
        // An object with no text of its own and none set has nowhere to show the count; the count still runs to its end.
        if (!TargetText)
            return;
        if (!IsTime)
        {
            TargetText.text = Prefix + formatted + Suffix;
            return;
        }
        var minutes = System.MathF.Floor(num / SecondsPerMinute);
        var seconds = System.MathF.Floor(num - minutes * SecondsPerMinute);
        TargetText.text =
            Prefix
            + ((int)minutes).ToString("00", CultureInfo.CurrentCulture)
            + " : "
            + ((int)seconds).ToString("00", CultureInfo.CurrentCulture)
            + Suffix;
    }
}
