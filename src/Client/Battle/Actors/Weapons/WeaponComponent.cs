using System.Globalization;
using Engine;
using Nemor;

/// <summary>
/// The weapon models a character shows: nodes of its own model ("inside" weapons) and models attached to a bone
/// locator. Charge weapons appear only while the character charges, in place of the others.
/// </summary>
public class WeaponComponent : Behaviour
{
    private const string MissingLocator = "{0}: locator not found {1}";

    private readonly List<SceneObject> mWeaponObjList = [];
    private readonly List<SceneObject> mInsideWeaponObjList = [];
    private readonly List<SceneObject> mChargeWeaponObjList = [];
    private readonly List<SceneObject> mActiveWeaponObjList = [];

    public IReadOnlyList<SceneObject> WeaponObjList => mWeaponObjList;

    /// <summary>Adds one weapon; a missing inside node or attached model is an error raised to the caller.</summary>
    public void AddModel(MasterWeaponModelRow weaponMaster, CharacterModelParameterContainer weaponParameter)
    {
        AddModel(
            weaponMaster.ModelName,
            weaponMaster.IsInside,
            weaponMaster.IsVisible,
            weaponMaster.IsChargeUse,
            weaponMaster.Locator,
            // An inside weapon comes without a loaded model: it is a node of the character's own.
            weaponParameter?.Model
        );
    }

    public void AddModel(
        string modelName,
        bool isInside,
        bool isVisible,
        bool isChargeUse,
        CharacterLocator locator,
        SceneObject model
    )
    {
        SceneObject weapon;
        if (isInside)
        {
            weapon = FindChildObject(modelName, transform)
                ?? throw new InvalidOperationException("Weapon object not found: " + modelName);
            weapon.SetActive(isVisible);
            mInsideWeaponObjList.Add(weapon);
        }
        else
        {
            if (model == null)
            {
                throw new InvalidOperationException("weapon model not found: " + modelName);
            }
            weapon = Instantiate(model);
            weapon.name = model.name;
            SetModel(locator, weapon);
            weapon.SetActive(isVisible);
        }
        mWeaponObjList.Add(weapon);
        if (isChargeUse)
        {
            mChargeWeaponObjList.Add(weapon);
        }
    }

    /// <summary>Hangs <paramref name="model"/> under the character's bone of the locator, keeping its local placement.</summary>
    public void SetModel(CharacterLocator locator, SceneObject model)
    {
        var node = FindChildObject(BasicCharacter.GetLocatorTransformName(locator), transform);
        if (node == null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, MissingLocator, sceneObject.name, locator));
            return;
        }
        model.transform.SetParent(node.transform, false);
    }

    /// <summary>
    /// The first node of that name, depth first in pre-order from <paramref name="root"/> itself; without a root, from
    /// this component's own transform.
    /// </summary>
    public SceneObject FindChildObject(string nodeName, Transform root = null)
    {
        if (string.IsNullOrEmpty(nodeName))
        {
            return null;
        }
        var stack = new Stack<Transform>();
        stack.Push(root ?? transform);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (node.name == nodeName)
            {
                return node.sceneObject;
            }
            for (var i = node.childCount - 1; i >= 0; i--)
            {
                stack.Push(node.GetChild(i));
            }
        }
        return null;
    }

    public bool IsInsideWeapon(SceneObject weapon) => mInsideWeaponObjList.Contains(weapon);

    /// <summary>False once a weapon is a node of the body model: a trimmed tree could lose it.</summary>
    public bool CanOptimizeTransformHierarchy => mInsideWeaponObjList.Count == 0;

    /// <summary>Hides the shown weapons, remembering them, and shows the charge weapons.</summary>
    public void UseChargeWeapon()
    {
        if (mChargeWeaponObjList.Count == 0)
        {
            return;
        }
        foreach (var weapon in mWeaponObjList)
        {
            if (weapon.activeSelf)
            {
                mActiveWeaponObjList.Add(weapon);
                weapon.SetActive(false);
            }
        }
        foreach (var weapon in mChargeWeaponObjList)
        {
            weapon.SetActive(true);
        }
    }

    public void RestoreActiveWeapon()
    {
        if (mChargeWeaponObjList.Count == 0)
        {
            return;
        }
        foreach (var weapon in mChargeWeaponObjList)
        {
            weapon.SetActive(false);
        }
        foreach (var weapon in mActiveWeaponObjList)
        {
            weapon.SetActive(true);
        }
        mActiveWeaponObjList.Clear();
    }

    public Drawable[] GetWeaponRenderers() =>
        mWeaponObjList.SelectMany(weapon => weapon.GetComponentsInChildren<Drawable>(true)).ToArray();

    public void Clear()
    {
        foreach (var weapon in mWeaponObjList)
        {
            DestroyImmediate(weapon);
        }
        mWeaponObjList.Clear();
        mInsideWeaponObjList.Clear();
        mChargeWeaponObjList.Clear();
    }
}
