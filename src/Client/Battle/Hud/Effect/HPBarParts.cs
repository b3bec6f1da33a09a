using Engine;
using Engine.UI;

/// <summary>The parts of an HP bar in a view asset: the gauge, its background and the value shown.</summary>
public class HPBarParts : Behaviour
{
    public Image gauge;
    public Image background;
    private float _value = 1f;

    public float value
    {
        get => _value;
        set => _value = Mathf.Clamp01(value);
    }
}
