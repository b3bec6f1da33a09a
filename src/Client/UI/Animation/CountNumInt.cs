using System.Globalization;
using Engine;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>A rolling whole number; the shown value is truncated toward zero.</summary>
public class CountNumInt : CountNumBase<int>
{
    // The speed count keeps its fraction: truncating each frame's step would stop a slow count for ever.
    private float carried;

    protected override void OnStartAddCount() => carried = 0f;

    protected override void UpdateCurveValue() => curveValue = endValue - startValue;

    public override void WriteText(int num) => Write(num, num.ToString(Format, CultureInfo.CurrentCulture));

    protected override int GetNum(float normalizedTime) =>
        startValue + (int)(curve.Evaluate(normalizedTime) * curveValue);

    protected override void UpdateCurrentValue()
    {
        carried += addSpeedBySecond * Time.deltaTime * absCoef;
        var whole = (int)carried;
        currentValue += whole;
        carried -= whole;
    }

    protected override bool IsZero(int value) => value == 0;

    protected override bool Passed(int value, int end, bool upwards) => upwards ? value > end : value <= end;

    protected override bool Less(int a, int b) => a < b;
}
