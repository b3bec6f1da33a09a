using Engine;

/// <summary>
/// Casts a bundle of rays from behind the camera towards the target at a fixed rate and marks every culling volume
/// they hit: one centre ray and rings of diamonds that shrink towards the target.
/// </summary>
public class CullingCamera : Behaviour
{
    public const int HitBufferSize = 512;

    // Rays step past each hit by this much to find the shapes behind it.
    private const float StepPastHit = 0.001f;

    public SceneObject m_Target;
    public Camera m_Camera;
    public int m_XPoint = 4;
    public int m_YPoint = 4;
    public float m_Height = 10f;
    public float m_Width = 1f;
    public int m_FrameRate = 10;
    public float m_RayStartBehind = 20f;

    // The battle scene adds this camera without a mask of its own: its rays test every layer.
    public int m_LayerMask = ~0;

    private float duration;
    private float elapsed;
    private readonly Dictionary<SceneObject, CullingLocator> cache = new();
    private readonly RayHit[] hits = new RayHit[HitBufferSize];

    public SceneObject Target
    {
        set => m_Target = value;
    }

    /// <summary>Rays cast by the latest check, for tests and the developer view.</summary>
    public int RaysCast { get; private set; }

    public void SetCamera(Camera camera) => m_Camera = camera;

    protected override void Start()
    {
        elapsed = 0f;
        duration = 1f / m_FrameRate;
    }

    protected override void OnDisable() => cache.Clear();

    public void Execute(float deltaTime)
    {
        if (m_Target == null || m_Camera == null)
            return;
        // A camera stepped before its start has run takes its rate now rather than checking on every step.
        if (duration <= 0f)
            duration = 1f / m_FrameRate;
        elapsed += deltaTime;
        if (elapsed > duration)
        {
            elapsed %= duration;
            CheckCulling();
        }
    }

    public void CheckCulling()
    {
        RaysCast = 0;
        // A volume of a map unloaded since it was found is gone; there is no mark left to clear on it.
        foreach (var locator in cache.Values)
            if (locator != null)
                locator.Culling = false;
        var cameraTransform = m_Camera.transform;
        var c = cameraTransform.position;
        var t = m_Target.transform.position;
        var d = (t - c).normalized;
        var s = c - d * m_RayStartBehind;
        var v = t - s;
        RayCast(s, v);
        if (m_YPoint - 1 < 1)
            return;
        var up = cameraTransform.up;
        var right = cameraTransform.right;
        for (var i = 0; i <= m_YPoint - 2; i++)
        {
            var distance = (m_YPoint - 1 - i) * m_Height / (m_YPoint - 1);
            var m = v - v.normalized * distance;
            var w = m_Width * distance / m_Height;
            var pUp = m + up * w;
            var pRight = m + right * w;
            var pDown = m - up * w;
            var pLeft = m - right * w;
            for (var j = 0; j <= m_XPoint - 2; j++)
            {
                var f = (float)j / (m_XPoint - 1);
                RayCast(s, pUp + (pRight - pUp) * f);
                RayCast(s, pRight + (pDown - pRight) * f);
                RayCast(s, pDown + (pLeft - pDown) * f);
                RayCast(s, pLeft + (pUp - pLeft) * f);
            }
        }
    }

    public void RayCast(Vector3 start, Vector3 vector)
    {
        RaysCast++;
        var count = CollectHits(start, vector);
        for (var i = 0; i < count; i++)
        {
            var hitObject = hits[i].shape.sceneObject;
            // A shape whose object went during the step stands for no volume.
            if (hitObject == null || hitObject == m_Target)
                continue;
            if (!cache.TryGetValue(hitObject, out var locator))
            {
                locator = hitObject.GetComponent<CullingLocator>();
                if (locator != null)
                    cache.Add(hitObject, locator);
            }
            if (locator != null)
                locator.Culling = true;
        }
    }

    // The engine reports the nearest shape, so every shape along the ray is found by casting again past each hit.
    private int CollectHits(Vector3 start, Vector3 vector)
    {
        var length = vector.magnitude;
        if (length <= 0f)
            return 0;
        var direction = vector / length;
        var travelled = 0f;
        var count = 0;
        while (count < HitBufferSize && travelled < length)
        {
            if (
                !PhysicsWorld.CastRay(
                    start + direction * travelled,
                    direction,
                    out var hit,
                    length - travelled,
                    m_LayerMask
                )
            )
                break;
            hits[count++] = hit;
            travelled += hit.distance + StepPastHit;
        }
        return count;
    }
}
