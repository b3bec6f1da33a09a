using System;
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>A number that counts to its target along a curve; the text is the value rounded up.</summary>
public class NumCounter
{
    public Curve curve = Curve.Linear(0f, 0f, 1f, 1f);
    public Text targetText;
    private float endTime;
    private float currentTime;
    private int startValue;
    private int endValue;
    private int curveValue;
    private Action<float> countFunc;
    private Action onComplete;
    private bool m_isCounting;

    public bool isCounting => m_isCounting;

    public void StartCountInTime(float time, int start, int end, Action complete)
    {
        endTime = time;
        startValue = start;
        endValue = end;
        currentTime = 0f;
        curveValue = end - start;
        onComplete = complete;
        countFunc = Count;
        m_isCounting = true;
    }

    /// <summary>One frame of the running count; nothing while no count runs.</summary>
    public void Step(float deltaTime) => countFunc?.Invoke(deltaTime);

    private void Count(float deltaTime)
    {
        if (!m_isCounting)
            return;
        currentTime += deltaTime;
        // A count of no length ends at its first step; dividing by nothing would show a number of no meaning first.
        if (endTime <= 0f || currentTime / endTime >= 1f)
        {
            End();
            return;
        }
        Write(startValue + curve.Evaluate(currentTime / endTime) * curveValue);
    }

    public void End()
    {
        if (!m_isCounting)
            return;
        m_isCounting = false;
        countFunc = null;
        Write(endValue);
        onComplete();
    }

    private void Write(float value)
    {
        if (targetText)
            targetText.text = ((long)MathF.Ceiling(value)).ToString(CultureInfo.InvariantCulture);
    }
}
