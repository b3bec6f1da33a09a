using Engine;

namespace Corvel.Effect;

/// <summary>
/// Moves its camera by the current shake just for its drawing and puts it back afterwards, so the shake never
/// drifts the camera's own position.
/// </summary>
public class SampleCamera : Behaviour, IShakeParameterSettable
{
    public FakeScreen screen;
    public Vector3 shake;
    public float shake_distance;
    public Vector3 original;
    private Camera own;

    public void SetFakeScreen(FakeScreen screen) => this.screen = screen;

    public void SetShakePosition(Vector3 pos) => shake = pos;

    public void SetShakeDistance(float distance) => shake_distance = distance;

    protected override void OnEnable()
    {
        own = GetComponent<Camera>();
        // Placed on an object without a camera, there is no drawing to shake around.
        if (own == null)
            return;
        own.beforeDraw += OnPreRender;
        own.afterDraw += OnPostRender;
    }

    protected override void OnDisable()
    {
        if (own == null)
            return;
        own.beforeDraw -= OnPreRender;
        own.afterDraw -= OnPostRender;
    }

    internal void OnPreRender(Camera camera)
    {
        original = transform.localPosition;
        transform.localPosition = transform.localPosition + shake + transform.forward * shake_distance;
        if (screen != null)
            screen.Execute();
    }

    internal void OnPostRender(Camera camera)
    {
        transform.localPosition = original;
        shake = Vector3.zero;
        if (screen != null)
            screen.Execute();
    }
}
