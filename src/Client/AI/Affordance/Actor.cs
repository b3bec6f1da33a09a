/*
 * Pairs a world with a scene object as plain, settable interaction data.
 */
using Engine;

namespace Affordance;

public class Actor : IActor
{
    public World world { get; set; }

    public SceneObject sceneObject { get; set; }
}
