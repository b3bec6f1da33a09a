using Engine;

/// <summary>A reward jewel that turns about its own vertical axis and hovers up and down over its base height.</summary>
public class JwelRotator : Behaviour
{
    // The constant as the hover was tuned with, not pi to full precision.
    private const float Pi = 3.1416f;

    public float phase;
    public float freq = 10f;
    public float sampling = 60f;
    public float magnification = 1f;
    public float offset;
    public float speed = 90f;

    protected override void Update()
    {
        transform.Rotate(new Vector3(0f, speed * Time.deltaTime, 0f));
        var t = Time.realtimeSinceStartup;
        var w = magnification * (MathF.Sin((2f * freq * Pi / sampling + phase) * t) + 1f) * 0.5f;
        var position = transform.position;
        transform.position = new Vector3(position.x, offset + w, position.z);
    }
}
