using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// A horizontal gauge of equal segments filled left to right, animated toward its value through an easing curve.
/// Enabling it animates again from empty.
/// </summary>
public class ProgressGauge : Behaviour
{
    public Curve m_Easing = Curve.Linear(0f, 0f, 1f, 1f);
    public float m_Duration;
    public float m_BaseWidth;
    public int m_GaugeCount = 1;
    public List<Image> m_GaugeImages = [];
    private RectTransform cachedRectTransform;
    private float m_Value = 1f;
    private float m_BaseValue = 1f;
    private float m_CurrentValue = 1f;
    private float m_Timer;
    private readonly List<RectTransform> m_GaugeTransforms = [];

    public RectTransform RectTransform => cachedRectTransform ??= GetComponent<RectTransform>();

    // A gauge placed outside any canvas has no canvas rectangle to give.
    public RectTransform GetCanvasRect => GetComponentInParent<Canvas>()?.GetComponent<RectTransform>();

    protected override void OnEnable()
    {
        m_BaseValue = 0f;
        m_Timer = 0f;
        m_GaugeTransforms.Clear();
        // A template can fill an array of references but not a list: with no segments listed, the gauge's own child
        // images are its segments.
        if (m_GaugeImages.Count == 0)
            foreach (var child in transform)
                if (child.GetComponent<Image>() is { } segment)
                    m_GaugeImages.Add(segment);
        foreach (var image in m_GaugeImages)
            if (image)
                m_GaugeTransforms.Add(image.GetComponent<RectTransform>());
        m_GaugeCount = Math.Min(m_GaugeCount, m_GaugeTransforms.Count);
    }

    /// <summary>Edited by hand, the timing, width and segment count cannot go below nothing.</summary>
    public void OnValidate()
    {
        m_Duration = MathF.Max(m_Duration, 0f);
        m_BaseWidth = MathF.Max(m_BaseWidth, 0f);
        m_GaugeCount = Math.Max(m_GaugeCount, 0);
    }

    public void SetValue(float value)
    {
        m_BaseValue = m_CurrentValue;
        m_Value = Mathf.Clamp01(value);
        m_Timer = 0f;
    }

    public void SetValue(float value, float duration)
    {
        m_Duration = duration;
        SetValue(value);
    }

    public void SetValueImmediate(float value)
    {
        m_BaseValue = m_Value = Mathf.Clamp01(value);
        m_Timer = 0f;
        Draw(m_Value);
    }

    protected override void Update()
    {
        if (m_BaseValue == m_Value)
            return;
        if (m_Duration > 0f)
        {
            var eased = m_Easing.Evaluate(Mathf.Clamp01(m_Timer / m_Duration));
            if (eased >= 1f)
            {
                m_BaseValue = m_Value;
                Draw(m_Value);
            }
            else
                Draw(m_BaseValue + eased * (m_Value - m_BaseValue));
        }
        else
        {
            m_BaseValue = m_Value;
            Draw(m_Value);
        }
        m_Timer += Time.deltaTime;
    }

    private void Draw(float value)
    {
        m_CurrentValue = value;
        var partial = (int)MathF.Ceiling(m_GaugeCount * value) - 1;
        for (var k = 0; k < m_GaugeCount && k < m_GaugeTransforms.Count; k++)
        {
            var segment = m_GaugeTransforms[k];
            if (!segment)
                continue;
            if (k < partial)
                Apply(segment, Vector3.one, m_BaseWidth);
            else if (k > partial)
                Apply(segment, Vector3.zero, 0f);
            else
                Apply(segment, Vector3.one, (value - (float)partial / m_GaugeCount) * m_BaseWidth * m_GaugeCount);
        }
    }

    private static void Apply(RectTransform segment, Vector3 scale, float width)
    {
        if (segment.localScale != scale)
            segment.localScale = scale;
        if (segment.sizeDelta.x != width)
            segment.sizeDelta = new Vector2(width, segment.sizeDelta.y);
    }
}
