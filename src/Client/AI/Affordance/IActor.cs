using Engine;

namespace Affordance;

/// <summary>One participant of an interaction.</summary>
public interface IActor
{
    World world { get; set; }

    SceneObject sceneObject { get; set; }
}
