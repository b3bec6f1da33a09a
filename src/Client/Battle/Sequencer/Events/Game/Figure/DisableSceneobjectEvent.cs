using Corvel.ActionSequencer;
using Corvel.AStarPathfinder;
using Corvel.EQS;

/// <summary>
/// Deactivates the owner's whole object. Its push colliders no longer block the navigation mesh, so the mesh marks
/// its nodes again and the next grid generation takes their state from it.
/// </summary>
[SequencerEvent]
public class DisableSceneobjectEvent : ISequencerEvent
{
    private DisableSceneobjectEventParameter m_param;

    public DisableSceneobjectEvent() => m_param = new DisableSceneobjectEventParameter();

    public DisableSceneobjectEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (DisableSceneobjectEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(DisableSceneobjectEventParameter param);

    /// <summary>Hands the record to an editing delegate.</summary>
    public void SetParam(SetParamDelegate deleg) => deleg(m_param);

    public bool ForceExec
    {
        get => m_param.ForceExec;
        set => m_param.ForceExec = value;
    }

    public bool Disabled
    {
        get => m_param.Disabled;
        set => m_param.Disabled = value;
    }

    public int Frame
    {
        get => m_param.Frame;
        set => m_param.Frame = value;
    }

    public void OnInit(ActionSequencer seq) { }

    /// <summary>The navigation mesh of the active map, none before the stage has a map.</summary>
    private static NavigationMesh ActiveMesh()
    {
        var battle = EventHelpers.Battle;
        var maps = battle?.MapHandler;
        if (maps == null || maps.MapList.Count == 0)
            return null;
        return battle.NavigationMesh.TryGetValue(maps.ActiveMap, out var mesh) ? mesh : null;
    }

    public void OnEnter(ActionSequencer seq) { }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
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

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
