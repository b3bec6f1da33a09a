using Corvel.BehaviourTree;

/// <summary>A character's weapons. Declared here with only what the effects need.</summary>
public class WeaponComponent : BasicComponent
{
    /// <summary>The weapon objects of the character's model, in order.</summary>
    public List<Engine.SceneObject> WeaponObjectList { get; } = [];
}
