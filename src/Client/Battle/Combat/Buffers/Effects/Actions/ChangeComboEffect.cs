/*
 * Writes the combo name to the holder's blackboard and swaps the visible weapon objects, then
 * undoes both on exit. Init must run first, since it finds the two components; a holder lacking
 * either one skips that half. Enter records the names of the weapons it hides, and Exit shows
 * those again.
 */
using Corvel.BehaviourTree;

/// <summary>
/// Switches the holder's combo set, and optionally shows only the named weapon object, while held; at its end the
/// combo set is cleared and the weapon objects that were visible come back.
/// </summary>
public class ChangeComboEffect : ValueEffect
{
    public const string ComboTypeKey = "combo.type";

    private BlackboardComponent mBlackboard;
    private WeaponComponent mWeapon;
    private readonly List<string> mActiveWeaponNameList = [];

    public override ECategory Category => ECategory.ChangeCombo;

    public override void Init(BufferComponent component)
    {
        mBlackboard = component.GetComponent<BlackboardComponent>();
        mWeapon = component.GetComponent<WeaponComponent>();
    }

    public override void Enter(BufferComponent component)
    {
        mBlackboard?.SetString(ComboTypeKey, mParam?.ChangeComboName ?? "");
        var weaponName = WeaponName;
        if (string.IsNullOrEmpty(weaponName) || mWeapon == null)
        {
            return;
        }
        foreach (var weapon in mWeapon.WeaponObjList)
        {
            // The hiding comes before the name test, so a named weapon that was already visible is
            // recorded, hidden and shown again.
            if (weapon.activeSelf)
            {
                mActiveWeaponNameList.Add(weapon.name);
                weapon.SetActive(false);
            }
            if (weapon.name == weaponName)
            {
                weapon.SetActive(true);
            }
        }
    }

    public override void Exit(BufferComponent component)
    {
        mBlackboard?.SetString(ComboTypeKey, "");
        if (!string.IsNullOrEmpty(WeaponName) && mWeapon != null)
        {
            foreach (var weapon in mWeapon.WeaponObjList)
            {
                if (weapon.activeSelf)
                {
                    weapon.SetActive(false);
                }
                // Weapons are matched by name, so objects that share a recorded name are all
                // shown.
                if (mActiveWeaponNameList.Contains(weapon.name))
                {
                    weapon.SetActive(true);
                }
            }
        }
        // Without this, names from an earlier hold would reappear if the instance were entered
        // again.
        mActiveWeaponNameList.Clear();
    }

    private string WeaponName => mParam?.ChangeWeaponName ?? "";
}
