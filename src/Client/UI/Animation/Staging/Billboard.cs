using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>Turns its object, after every update of the frame, to face the same way as a camera.</summary>
public class Billboard : Behaviour
{
    // Named as the scenes name it; distinct from the behaviour's own enabled flag.
    public new bool enabled = true;
    public Camera targetCamera;
    public Drawable checkActiveRenderer;

    protected override void LateUpdate()
    {
        if (!enabled)
            return;
        if (checkActiveRenderer && !checkActiveRenderer.enabled)
            return;
        if (!targetCamera)
            return;
        var view = targetCamera.transform;
        transform.LookAt(transform.position + view.forward, view.up);
    }
}
