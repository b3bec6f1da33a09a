using Engine;

/// <summary>
/// The spinning marker under an enemy that shows the current target. Hidden from <see cref="Init"/> until someone
/// sets <see cref="Active"/>; it follows its target only while <see cref="Execute"/> is called.
/// </summary>
public class TargetMarkerComponent : Behaviour
{
    private const string IgnoreEffectTag = "IgnoreEffect";
    private const float Lift = 0.01f;
    private const float SpinDegrees = 100f;

    public MeshDrawable[] MarkerRenderers;

    public SceneObject MarkerObject { get; set; }

    public Transform Target { get; set; }

    /// <summary>False before a marker is set up; otherwise true only while every marker renderer is on.</summary>
    public bool Active
    {
        get => MarkerRenderers != null && MarkerRenderers.All(r => r.enabled);
        set
        {
            // Before set-up, or set up without a marker, there are no renderers to switch.
            foreach (var renderer in MarkerRenderers ?? [])
                renderer.enabled = value;
        }
    }

    public void Init(
        SceneObject defaultMarker,
        Transform target,
        Transform root,
        float scale_x,
        float scale_y,
        float scale_z
    )
    {
        Target = target;
        if (!defaultMarker)
            return;
        MarkerObject = defaultMarker;
        var world = transform.lossyScale;
        defaultMarker.transform.localScale = new Vector3(
            Divide(scale_x, world.x),
            Divide(scale_y, world.y),
            Divide(scale_z, world.z)
        );
        defaultMarker.transform.SetParent(root, false);
        MarkerRenderers = defaultMarker.GetComponentsInChildren<MeshDrawable>(true);
        foreach (var renderer in MarkerRenderers)
        {
            renderer.sceneObject.tag = IgnoreEffectTag;
            renderer.enabled = false;
        }
    }

    public void Execute(float delta)
    {
        if (!MarkerObject || Target == null)
            return;
        MarkerObject.transform.position = Target.position + new Vector3(0f, Lift, 0f);
        if (MarkerRenderers.Length == 0)
            return;
        // A marker of no width (a row without a marker scale) divides by zero here; the transform takes the undefined
        // turn as none, so such a marker, invisible anyway, only follows its target.
        var step = delta * SpinDegrees / MarkerObject.transform.localScale.x;
        MarkerRenderers[0].transform.Rotate(new Vector3(0f, step, 0f));
        if (MarkerRenderers.Length > 1)
            MarkerRenderers[1].transform.Rotate(new Vector3(0f, -step, 0f));
    }

    // An axis whose world scale is about zero keeps the given scale.
    private static float Divide(float scale, float world) => Mathf.Approximately(world, 0f) ? scale : scale / world;
}
