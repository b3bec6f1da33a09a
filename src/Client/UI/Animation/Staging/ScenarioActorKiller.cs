using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Takes the scenario view's characters out of the story's hands for a staged presentation: their actor behaviour is
/// removed and their objects, hidden meanwhile, show again on the next frame.
/// </summary>
public class ScenarioActorKiller : Behaviour
{
    private const string ScenarioViewPath = "/Canvas/ScenarioUIView";

    public List<ScenarioActor> m_scenarioActors = [];
    public List<SceneObject> m_objList = [];

    protected override void Awake()
    {
        var view = SceneObject.Find(ScenarioViewPath);
        if (!view)
            return;
        m_scenarioActors = [.. view.GetComponentsInChildren<ScenarioActor>(true)];
        foreach (var actor in m_scenarioActors)
        {
            m_objList.Add(actor.sceneObject);
            actor.sceneObject.SetActive(false);
            Destroy(actor);
        }
        StartRoutine(ActivationNextFrame());
    }

    private IEnumerator<object> ActivationNextFrame()
    {
        yield return null;
        Activation();
    }

    public void Activation()
    {
        // A character the scene removed during the hidden frame has nothing to show again.
        foreach (var obj in m_objList)
            if (obj)
                obj.SetActive(true);
    }
}
