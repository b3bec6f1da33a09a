using Corvel.BehaviourTree;
using Engine;

/// <summary>A character's weapons. Declared here with only what the effects need.</summary>
public class WeaponComponent : BasicComponent
{
    private readonly List<SceneObject> mWeaponObjList = [];

    /// <summary>The weapon objects of the character's model, in order.</summary>
    public IReadOnlyList<SceneObject> WeaponObjList => mWeaponObjList;

    /// <summary>Adds a weapon that is part of the character's model, found by name.</summary>
    public void AddModel(
        string modelName,
        bool isInside,
        bool isVisible,
        bool isChargeUse,
        Nemor.CharacterLocator locator,
        SceneObject model
    )
    {
        var weapon = isInside ? Find(transform, modelName) : model;
        if (weapon == null)
        {
            throw new InvalidOperationException("Weapon object not found: " + modelName);
        }
        weapon.SetActive(isVisible);
        mWeaponObjList.Add(weapon);
    }

    private static SceneObject Find(Transform node, string name)
    {
        if (node.name == name)
        {
            return node.sceneObject;
        }
        for (var i = 0; i < node.childCount; i++)
        {
            var found = Find(node.GetChild(i), name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }
}
