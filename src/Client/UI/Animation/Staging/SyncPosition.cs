using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>Keeps its object at the world position of a target object.</summary>
public class SyncPosition : Behaviour
{
    public SceneObject m_target;

    public SceneObject Target
    {
        set => m_target = value;
    }

    protected override void Update()
    {
        if (m_target)
            transform.position = m_target.transform.position;
    }
}
