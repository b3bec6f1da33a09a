/*
 * Supplies the float arithmetic for the generic base: a value is either read off the curve between
 * start and end, or advanced by a speed per second.
 */
using System.Globalization;
using Engine;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>A rolling number of floats.</summary>
public class CountNum : CountNumBase<float>
{
    /// <summary>
    /// GetNum multiplies by this span, so it must be refreshed when either end changes.
    /// </summary>
    protected override void UpdateCurveValue() => curveValue = endValue - startValue;

    public override void WriteText(float num) => Write(num, num.ToString(Format, CultureInfo.CurrentCulture));

    protected override float GetNum(float normalizedTime) => startValue + curve.Evaluate(normalizedTime) * curveValue;

    protected override void UpdateCurrentValue() => currentValue += addSpeedBySecond * Time.deltaTime * absCoef;

    protected override bool IsZero(float value) => value == 0f;

    /// <summary>
    /// Landing exactly on the end counts as passed only on the way down.
    /// </summary>
    protected override bool Passed(float value, float end, bool upwards) => upwards ? value > end : value <= end;

    protected override bool Less(float a, float b) => a < b;
}
