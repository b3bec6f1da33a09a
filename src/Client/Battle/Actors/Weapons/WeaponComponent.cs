using Engine;
using Nemor;

/// <summary>
/// The weapons a character model carries. Declared with what the menu viewer needs: attaching one weapon-model row
/// and the list of attached objects; outside weapons hang under the model until locators are placed.
/// </summary>
public class WeaponComponent : Behaviour
{
    /// <summary>One object per attached row, in the order of attachment.</summary>
    public readonly List<SceneObject> mWeaponObjList = [];

    public void AddModel(MasterWeaponModelRow row, CharacterModelParameterContainer weaponParameter)
    {
        var name = row.ModelName ?? "";
        SceneObject weapon;
        if (row.IsInside)
        {
            weapon = transform.Find(name)?.sceneObject
                ?? throw new InvalidOperationException("Weapon object not found: " + name);
        }
        else
        {
            var model = weaponParameter?.Model
                ?? throw new InvalidOperationException("weapon model not found: " + name);
            weapon = Instantiate(model, transform, worldPositionStays: false);
            weapon.name = name;
        }
        weapon.SetActive(row.IsVisible);
        mWeaponObjList.Add(weapon);
    }

    /// <summary>The drawables of the attached weapons, inactive ones included.</summary>
    public List<Drawable> GetWeaponRenderers()
    {
        var renderers = new List<Drawable>();
        foreach (var weapon in mWeaponObjList)
            if (weapon)
                renderers.AddRange(weapon.GetComponentsInChildren<Drawable>(includeInactive: true));
        return renderers;
    }
}
