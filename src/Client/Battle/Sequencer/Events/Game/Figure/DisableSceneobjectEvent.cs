using Corvel.ActionSequencer;
using Corvel.AStarPathfinder;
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
        if (ActiveMesh() is { } mesh)
        {
            mesh.UpdateDynamicColliders();
            GridGenerator.UpdateNavigationMesh = true;
        }
        return SequencerStatus.SUCCESS;
    }

    /// <summary>The navigation mesh of the active map, none before the stage has a map.</summary>
    private static NavigationMesh ActiveMesh()
    {
        var battle = Battle;
        var maps = battle?.MapHandler;
        if (maps == null || maps.MapList.Count == 0)
            return null;
        return battle.NavigationMesh.TryGetValue(maps.ActiveMap, out var mesh) ? mesh : null;
    }
}
