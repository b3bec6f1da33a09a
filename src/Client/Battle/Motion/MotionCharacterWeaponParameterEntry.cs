/// <summary>Which of the character's six weapon objects show, from a frame of the motion on.</summary>
[Serializable]
public class MotionCharacterWeaponParameterEntry
{
    public int Frame;
    public bool Weapon1;
    public bool Weapon2;
    public bool Weapon3;
    public bool Weapon4;
    public bool Weapon5;
    public bool Weapon6;
}
