using Engine;

/// <summary>
/// One arrow around the current character pointing at an enemy out of view: yellow, and red while that enemy
/// attacks. A free arrow (no enemy) is not drawn.
/// </summary>
public class EnemyDirection : Behaviour
{
    // The game's palette stands for the arrow's yellow and red: its amber, and its coral for danger.
    private static readonly Color Calm = new(1f, 0.71f, 0.278f, 1f);
    private static readonly Color Attacking = new(1f, 0.42f, 0.369f, 1f);
    private const float ArrowHeight = 1f;

    public MeshDrawable Renderer;
    private CombatComponent enemy;

    /// <summary>How far from the character the arrow stands.</summary>
    public float Distance = 3f;
    public int ColorId = Shader.PropertyToID("_Color");
    public PartyManager PartyManager;
    private readonly PropertyBlock block = new();

    public CombatComponent Enemy
    {
        get => enemy;
        set
        {
            enemy = value;
            if (Renderer)
                Renderer.enabled = value != null;
        }
    }

    public void Init(BasicControllerState st)
    {
        Renderer = GetComponentInChildren<MeshDrawable>(true);
        Enemy = null;
        PartyManager = st.partyManager;
    }

    public void Execute()
    {
        var current = PartyManager.CurrentCharacter;
        // A free arrow has no enemy to point at: it keeps its place, hidden, rather than reading a missing one.
        if (!current || enemy == null)
            return;
        if (Renderer)
        {
            block.SetColor(ColorId, enemy.IsAttacking ? Attacking : Calm);
            Renderer.SetOverrides(block);
        }
        var from = current.transform.position;
        var direction = (enemy.transform.position - from).normalized;
        var at = from + direction * Distance;
        at.y = ArrowHeight;
        transform.position = at;
        // An enemy standing on the character's own spot gives no way to face: the arrow keeps its last heading.
        if (direction.sqrMagnitude > 0f)
            transform.rotation = Quaternion.LookRotation(direction);
    }
}
