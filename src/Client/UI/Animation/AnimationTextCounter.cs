/*
 * Each frame turns the elapsed time into an eased fraction, places the count that far between its
 * two ends and writes its digits. Updates cease once the current count equals the target, and
 * setting new values rewinds the timer.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>A whole-number counter with a fixed number of digits, optionally zero-filled.</summary>
public class AnimationTextCounter : Behaviour
{
    public Curve m_Easing = Curve.Linear(0f, 0f, 1f, 1f);
    public float m_Duration;
    public int m_MaxDigits;
    public bool m_ZeroFilled;
    public Text m_Text;
    public int m_CountFrom;
    public int m_CountTo;
    private float m_Timer;
    private int m_CurrentCount;
    private bool m_Pausing;

    protected override void Start()
    {
        m_Timer = 0f;
        m_CurrentCount = m_CountFrom;
    }

    public void OnValidate()
    {
        // A negative digit count would break both the number format and the slice in Digits.
        m_Duration = System.MathF.Max(m_Duration, 0f);
        m_MaxDigits = System.Math.Max(m_MaxDigits, 0);
    }

    public void SetCountValue(int countFrom, int countTo)
    {
        m_CountFrom = countFrom;
        m_CountTo = countTo;
        m_Timer = 0f;
    }

    public void SetCountValue(int countFrom, int countTo, float duration)
    {
        SetCountValue(countFrom, countTo);
        m_Duration = duration;
    }

    public void Pause() => m_Pausing = true;

    public void Resume() => m_Pausing = false;

    protected override void Update()
    {
        if (m_Pausing || m_CurrentCount == m_CountTo)
            return;
        // The inner term is elapsed time over duration: 0.5 of 2 seconds gives 0.25. A duration of
        // zero jumps straight to the target and avoids the division.
        var a = m_Duration <= 0f ? 1f : m_Easing.Evaluate(Mathf.Clamp01(1f - (m_Duration - m_Timer) / m_Duration));
        // The cast drops the fraction, so a quarter of the way from 0 to 10 shows 2.
        m_CurrentCount = (int)(m_CountFrom + a * (m_CountTo - m_CountFrom));
        if (m_Text)
            m_Text.text = Digits(m_CurrentCount);
        m_Timer += Time.deltaTime;
        // Float rounding can miss a large target, so the exact value is stored to let the check
        // above stop the updates.
        if (a >= 1f)
            m_CurrentCount = m_CountTo;
    }

    /// <summary>Only the last digits show when the count is longer than the row.</summary>
    private string Digits(int count)
    {
        var text = m_ZeroFilled
            ? count.ToString("D" + m_MaxDigits.ToString(CultureInfo.InvariantCulture), CultureInfo.CurrentCulture)
            : count.ToString(CultureInfo.CurrentCulture);
        // With three digits, 1234 shows as 234; zero-filled, 12 shows as 012.
        return text.Length > m_MaxDigits ? text[^m_MaxDigits..] : text;
    }
}
