using Corvel.ActionSequencer;
using Corvel.EQS;

/// <summary>
/// Deactivates the owner's whole object. Its push colliders no longer block the navigation mesh, so the mesh marks
/// its nodes again and the next grid generation takes their state from it.
/// </summary>
[SequencerEvent]
public class DisableSceneobjectEvent : GameSequencerEvent<DisableSceneobjectEventParameter>
{
    public DisableSceneobjectEvent()
        : base(new DisableSceneobjectEventParameter()) { }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        if (seq.Owner)
            seq.Owner.SetActive(false);
        var mesh = Battle?.ActiveNavigationMesh;
        if (mesh != null)
        {
            mesh.UpdateDynamicColliders();
            GridGenerator.UpdateNavigationMesh = true;
        }
        return SequencerStatus.SUCCESS;
    }
}
