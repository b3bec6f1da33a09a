using Engine;

namespace Corvel.EQS;

public class DistanceTestParameter : QueryTestParameter
{
    public IContext<SceneObject> Origin;

    /// <summary>The origin's push shapes, whose largest radius is taken off the distance; may be absent.</summary>
    public IContext<List<SmashEngine.SmashCollider>> PushColliders;
}
