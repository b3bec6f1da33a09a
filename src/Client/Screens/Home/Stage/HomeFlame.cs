using Engine;

/// <summary>A flame that flickers: it stretches and sways a little, never the same way twice in a row.</summary>
public class HomeFlame : Behaviour
{
    public float speed = 7f;
    public float amount = 0.14f;

    private float time;

    protected override void Update()
    {
        time += Time.deltaTime * speed;
        var stretch = 1f + Mathf.Sin(time) * amount + Mathf.Sin(time * 2.7f) * amount * 0.5f;
        var sway = Mathf.Sin(time * 1.3f) * 6f;
        transform.localScale = new Vector3(1f / Mathf.Sqrt(stretch), stretch, 1f / Mathf.Sqrt(stretch));
        transform.localRotation = Quaternion.Euler(0f, time * 20f, sway);
    }
}
