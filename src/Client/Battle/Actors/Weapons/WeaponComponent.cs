using Corvel.BehaviourTree;
using Engine;

/// <summary>A character's weapons. Declared here with only what the effects need.</summary>
public class WeaponComponent : BasicComponent
{
    private readonly List<SceneObject> mWeaponObjList = [];

    /// <summary>The weapon objects of the character's model, in order.</summary>
    public IReadOnlyList<SceneObject> WeaponObjList => mWeaponObjList;

    public void AddWeaponObj(SceneObject weapon) => mWeaponObjList.Add(weapon);
}
