using Engine;

/// <summary>Drives the progress gauge on its object to <see cref="hp"/> over three seconds when it starts.</summary>
public class ProgressGaugeTest : Behaviour
{
    private const float Duration = 3.0f;

    public float hp;
    public ProgressGauge gauge;

    protected override void OnEnable() => gauge = GetComponent<ProgressGauge>();

    protected override void Start()
    {
        if (gauge != null)
        {
            gauge.SetValue(hp, Duration);
        }
    }

    /// <summary>Follows a changed <see cref="hp"/> at once, as the value is tuned.</summary>
    public void OnValidate() => gauge?.SetValue(hp);
}
