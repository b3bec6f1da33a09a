/// <summary>The hate of one character for another, with a link that does not keep the other alive.</summary>
public class Enmity
{
    private float enmity;
    private readonly WeakReference<EnmityComponent> target;

    public Enmity(EnmityComponent component) => target = new WeakReference<EnmityComponent>(component);

    public float Count => enmity;

    /// <summary>The other character's table while it lives.</summary>
    public EnmityComponent Target => target.TryGetTarget(out var component) && component ? component : null;

    public void Increment(float damage) => enmity += damage;

    /// <summary>Lowers the hate; it never goes below 0.</summary>
    public void Decrement(float damage)
    {
        enmity -= damage;
        if (enmity <= 0f)
        {
            enmity = 0f;
        }
    }
}
