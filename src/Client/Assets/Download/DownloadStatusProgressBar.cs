/*
 * Scales a gauge's width from a percentage and shows the matching text. Awake stores the full size
 * first, and OnUpdateProgress derives each width from that stored size, so repeated updates don't
 * compound.
 */
using Engine;
using Engine.UI;

namespace UI.UILocal.Scenes.DownloadProgress;

/// <summary>A simple download gauge with value texts: its width follows a percentage of the size it woke with.</summary>
public class DownloadStatusProgressBar : Behaviour
{
    private const float FullPercentage = 100f;
    private const string EmptyValue = "0.0";

    public RectTransform gaugeRectTransform;
    public XIUIText texCurrentValue;
    public XIUIText textMaximumValue;
    public Vector2 gaugeSize;

    protected override void Awake()
    {
        if (gaugeRectTransform)
            gaugeSize = gaugeRectTransform.sizeDelta;
        OnUpdateProgress(0f, EmptyValue);
    }

    public void OnUpdateProgress(float percentage, string valueText)
    {
        // A value above 100 is dropped whole, so the text keeps its last value too.
        if (percentage > FullPercentage)
            return;
        // With a woken width of 300, 25 percent gives 300 / 100 * 25 = 75.
        if (gaugeRectTransform)
            gaugeRectTransform.sizeDelta = new Vector2(gaugeSize.x / FullPercentage * percentage, gaugeSize.y);
        SetValue(valueText);
    }

    public void SetValue(string text)
    {
        if (texCurrentValue)
            texCurrentValue.Text = text;
    }

    public void SetMaximumValue(string text)
    {
        if (textMaximumValue)
            textMaximumValue.Text = text;
    }
}
