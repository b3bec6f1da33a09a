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
    // No editor runs beside this engine to report a tuned value, so nothing calls this by itself: whatever changes
    // hp while the test scene runs calls it after. Before the object is enabled there is no gauge to follow yet.
    public void OnValidate() => gauge?.SetValue(hp);
}
