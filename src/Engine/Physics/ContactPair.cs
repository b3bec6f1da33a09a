namespace Engine;

/// <summary>Two shapes in contact, kept from the step in which they first touch until the report of their parting.</summary>
internal sealed class ContactPair
{
    public CollisionShape a = null!;
    public CollisionShape b = null!;
    public bool trigger;

    /// <summary>The last step in which the shapes touched.</summary>
    public int touchedStep;

    /// <summary>False until the begin report has been sent.</summary>
    public bool reported;

    /// <summary>One of the shapes left the world; the pair ends at the next step, and may begin again in it.</summary>
    public bool broken;

    public Vector3 point;

    /// <summary>Unit normal from <see cref="a"/> towards <see cref="b"/>.</summary>
    public Vector3 normal;

    public float depth;

    public void Set(CollisionShape first, CollisionShape second, bool isTrigger)
    {
        a = first;
        b = second;
        trigger = isTrigger;
        touchedStep = 0;
        reported = false;
        broken = false;
    }
}
