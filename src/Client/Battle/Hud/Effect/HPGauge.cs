using Engine;
using Engine.UI;

/// <summary>A plain HP bar: its child "guage" is sized to the fraction of the full width.</summary>
public class HPGauge : Behaviour
{
    public float width = 116f;
    public RectTransform gauge;

    public void SetPercentage(float coeff)
    {
        coeff = Mathf.Clamp01(coeff);
        var child = transform.Find("guage") as RectTransform;
        if (child)
            child.sizeDelta = new Vector2(coeff * width, child.sizeDelta.y);
    }
}
