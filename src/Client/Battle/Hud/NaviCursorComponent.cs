using Engine;

/// <summary>
/// The marker at a player's feet that turns toward the nearest navigation-bird gimmick, showing the way on. It
/// switches itself off when no such gimmick is left, and stays off until something switches it on again.
/// </summary>
public class NaviCursorComponent : Behaviour
{
    private const string IgnoreEffectTag = "IgnoreEffect";
    private const float Lift = 0.01f;

    /// <summary>The marker's renderers; none until a marker is set up (a marker without renderers gives an empty set).</summary>
    public MeshDrawable[] MarkerRenderers;
    private SceneObject mCursorObject;
    private SceneObject mPlayer;
    public SceneObject CursorObject
    {
        get => mCursorObject;
        set => mCursorObject = value;
    }

    public SceneObject Player
    {
        get => mPlayer;
        set => mPlayer = value;
    }

    private List<BasicGimmick> naviBirdGimmickList = [];

    /// <summary>The gimmicks to point at; the running battle hands every player the stage's navigation birds.</summary>
    public List<BasicGimmick> NaviBirdGimmickList
    {
        set => naviBirdGimmickList = value;
    }

    /// <summary>
    /// False before a marker is set up; otherwise true only while every marker renderer is on, so a marker with no
    /// renderers at all reads true.
    /// </summary>
    public bool Active
    {
        get => MarkerRenderers is not null && MarkerRenderers.All(r => !r || r.enabled);
        set
        {
            // Before set-up, or set up without a marker, there are no renderers to switch.
            foreach (var renderer in MarkerRenderers ?? [])
                if (renderer)
                    renderer.enabled = value;
        }
    }

    /// <summary>
    /// Takes the marker: its scale is made independent of this object's, it moves under <paramref name="root"/> and
    /// its renderers start off. Without a marker the cursor never draws.
    /// </summary>
    public void Init(SceneObject defaultMarker, SceneObject player, Transform root)
    {
        mPlayer = player;
        if (!defaultMarker)
            return;
        mCursorObject = defaultMarker;
        var world = transform.lossyScale;
        var local = defaultMarker.transform.localScale;
        defaultMarker.transform.localScale = new Vector3(
            Divide(local.x, world.x),
            Divide(local.y, world.y),
            Divide(local.z, world.z)
        );
        defaultMarker.transform.SetParent(root, false);
        MarkerRenderers = defaultMarker.GetComponentsInChildren<MeshDrawable>(true);
        foreach (var renderer in MarkerRenderers)
        {
            renderer.sceneObject.tag = IgnoreEffectTag;
            renderer.enabled = false;
        }
    }

    protected override void Update()
    {
        if (!mCursorObject || !mPlayer || naviBirdGimmickList.Count == 0 || !Active)
            return;
        var nearest = Nearest();
        if (nearest == null)
        {
            Active = false;
            return;
        }
        var from = mPlayer.transform.position;
        mCursorObject.transform.position = from + new Vector3(0f, Lift, 0f);
        var direction = (nearest.transform.position - from).normalized;
        // Standing on the bird's own spot there is no way to face; the cursor keeps the way it last pointed rather
        // than snapping to the world's forward.
        if (direction.sqrMagnitude > 0f)
            mCursorObject.transform.rotation = Quaternion.LookRotation(direction);
    }

    // Distances between local positions; on a tie the earlier gimmick of the list wins.
    private BasicGimmick Nearest()
    {
        BasicGimmick nearest = null;
        var best = float.MaxValue;
        var at = mPlayer.transform.localPosition;
        foreach (var gimmick in naviBirdGimmickList)
        {
            if (!gimmick || !gimmick.sceneObject.activeInHierarchy)
                continue;
            var distance = Vector3.Distance(gimmick.transform.localPosition, at);
            if (distance < best)
            {
                best = distance;
                nearest = gimmick;
            }
        }
        return nearest;
    }

    private static float Divide(float scale, float world) => Mathf.Approximately(world, 0f) ? scale : scale / world;
}
