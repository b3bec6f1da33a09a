using Engine;

// The developer's view of a hit volume, behind the "show_hit_collider" switch and the record's own request.
public partial class DamageSource
{
    private const string ViewGate = "show_hit_collider";
    private const string ViewName = "show_hit_collider";

    private bool ViewWanted =>
        m_param != null
        && m_param.isViewCollision
        && Corvel.Gatekeeper.Gatekeeper.I != null
        && Corvel.Gatekeeper.Gatekeeper.I.Allowed(ViewGate);

    /// <summary>Hangs an outline of the volume's shape under it.</summary>
    public void ShowHitCollider()
    {
        if (!ViewWanted)
        {
            return;
        }
        var view = new SceneObject(ViewName).AddComponent<CollisionGameView>();
        view.mOwner = mOwner != null ? mOwner.sceneObject : null;
        view.mIsVaryRadius = m_param.isVaryRadius;
        view.transform.SetParent(transform, false);
    }

    /// <summary>Switches off the first outline under the volume.</summary>
    public void HideHitCollider()
    {
        if (!ViewWanted)
        {
            return;
        }
        var view = GetComponentInChildren<CollisionGameView>();
        if (view != null)
        {
            view.enabled = false;
        }
    }
}
