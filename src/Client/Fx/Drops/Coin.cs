using Engine;

/// <summary>
/// A reward coin that spins and bounces where it lies: it rises, falls, bounces back with less speed, and goes after
/// its fourth apex. It moves only while <see cref="m_state"/> is <see cref="State.Ready"/>; it spins always.
/// </summary>
public class Coin : Behaviour
{
    public enum State
    {
        Ready = 0,
        Transition = 1,
        Archived = 2,
    }

    private const float SpinPerFrame = 10f;
    private const int Apexes = 4;
    private const float Floor = 0.5f;
    private const float Rebound = -0.8f;
    private const float MinLaunch = 10f;
    private const float MaxLaunch = 20f;

    public State m_state;
    public float y;
    public bool up = true;
    public float m_velocity;
    public float m_coeff = 0.98f;
    public int m_bound;

    protected override void Start() => m_velocity = BattleCalculator.Random.Range(MinLaunch, MaxLaunch);

    protected override void Update()
    {
        y += SpinPerFrame;
        transform.rotation = Quaternion.Euler(0f, y, 0f);
        if (m_state != State.Ready)
            return;
        // The coin goes at the end of the frame; until then it keeps moving as before.
        if (m_bound >= Apexes)
            Destroy(sceneObject);
        var position = transform.position;
        var h = position.y + m_velocity * Time.deltaTime;
        transform.position = new Vector3(position.x, h, position.z);
        m_velocity -= m_coeff;
        if (up)
        {
            if (m_velocity < 0f)
            {
                up = false;
                m_velocity = 0f;
                m_bound++;
            }
        }
        else if (h < Floor)
        {
            up = true;
            m_velocity *= Rebound;
        }
    }
}
