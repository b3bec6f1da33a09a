/// <summary>The weapon-visibility timeline of one motion, in frame order.</summary>
[Serializable]
public class MotionCharacterWeaponParameter
{
    public string Name;
    public List<MotionCharacterWeaponParameterEntry> WeaponList = [];
}
