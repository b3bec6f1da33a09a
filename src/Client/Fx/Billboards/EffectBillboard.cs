using Engine;

namespace Corvel.Effect;

/// <summary>
/// Turns its object toward each camera just before that camera draws, and puts the rotation back after it has
/// drawn, so that updates and animation never see the turned rotation.
/// </summary>
public class EffectBillboard : Behaviour
{
    public enum BillboardType
    {
        NORMAL = 0,
        ZFIXED = 1,
        NORMAL_NOZ = 2,
    }

    public BillboardType billboardType;
    public Quaternion originalRotaiton = Quaternion.identity;
    public EffectAimTargetHelper aimHelper;
    public MeshDrawable meshFilter;
    public List<MeshDrawable> childMeshFilters = [];
    private Action<Camera> beforeDraw;
    private Action<Camera> afterDraw;

    public void SetBillboardType(BillboardType type) => billboardType = type;

    protected override void OnEnable()
    {
        aimHelper = GetComponent<EffectAimTargetHelper>();
        // The object must be drawable, or no camera would call on it; one drawable component here is both the mesh
        // and its renderer.
        meshFilter = GetComponent<MeshDrawable>() ?? sceneObject.AddComponent<MeshDrawable>();
        // A filter that came without a mesh gets an empty one too: the enclosing bounds are kept on the object's
        // own mesh, and without one the object could be culled while its children show.
        meshFilter.mesh ??= new Mesh();
        sceneObject.GetComponentsInChildren(childMeshFilters);
        // A camera may draw before the first update after the billboard wakes; the rotation it puts back after that
        // draw must be the object's own, not a stale or identity one.
        originalRotaiton = transform.rotation;
        beforeDraw ??= OnCameraWillDraw;
        afterDraw ??= OnCameraDrew;
        Camera.anyBeforeDraw += beforeDraw;
        Camera.anyAfterDraw += afterDraw;
    }

    protected override void OnDisable()
    {
        Camera.anyBeforeDraw -= beforeDraw;
        Camera.anyAfterDraw -= afterDraw;
    }

    protected override void LateUpdate()
    {
        originalRotaiton = transform.rotation;
        EncloseChildren();
    }

    // Keeps the billboard object from being culled while its children are visible.
    private void EncloseChildren()
    {
        // An object whose own filter holds no mesh has no bounds to widen, and a child filter without a mesh adds
        // nothing to them.
        if (childMeshFilters.Count == 0 || meshFilter.mesh == null)
            return;
        var bounds = childMeshFilters[0].mesh?.bounds ?? default;
        for (var i = 1; i < childMeshFilters.Count; i++)
            if (childMeshFilters[i].mesh is { } mesh)
                bounds.Encapsulate(mesh.bounds);
        meshFilter.mesh.bounds = bounds;
    }

    /// <summary>The rotation this billboard shows to a camera of the given placement.</summary>
    internal Quaternion FacingRotation(Vector3 cameraPosition, Quaternion cameraRotation)
    {
        var stored = originalRotaiton;
        switch (billboardType)
        {
            case BillboardType.NORMAL:
                return cameraRotation * new Quaternion(0f, 0f, stored.z, stored.w);
            case BillboardType.NORMAL_NOZ:
                return cameraRotation * new Quaternion(0f, 0f, 0f, stored.w);
            case BillboardType.ZFIXED:
                var position = transform.position;
                // An aim helper whose target the template left empty aims along the object's own view, as having
                // none does, rather than failing every draw of the effect.
                var aim =
                    aimHelper != null && aimHelper.Target != null
                        ? (aimHelper.Target.position - position).normalized
                        : stored * Vector3.forward;
                var toCamera = (cameraPosition - position).normalized;
                return Quaternion.LookRotation(aim, toCamera);
            default:
                return stored;
        }
    }

    private void OnCameraWillDraw(Camera camera)
    {
        var view = camera.transform;
        transform.rotation = FacingRotation(view.position, view.rotation);
    }

    private void OnCameraDrew(Camera camera) => transform.rotation = originalRotaiton;
}
