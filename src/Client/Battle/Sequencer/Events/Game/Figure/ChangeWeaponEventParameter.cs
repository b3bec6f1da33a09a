[Serializable]
public class ChangeWeaponEventParameter : BasicEventParmaeter
{
    public bool visibleWeapon1;
    public bool visibleWeapon2;
    public bool visibleWeapon3;
    public bool visibleWeapon4;
    public bool visibleWeapon5;
    public bool visibleWeapon6;

    public override string Category => "Animation";

    /// <summary>Whether the weapon at <paramref name="index"/> (from 0) is shown; only the first six are named.</summary>
    public bool Visible(int index) =>
        index switch
        {
            0 => visibleWeapon1,
            1 => visibleWeapon2,
            2 => visibleWeapon3,
            3 => visibleWeapon4,
            4 => visibleWeapon5,
            5 => visibleWeapon6,
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };
}

public sealed class ChangeWeaponEventParameterContainer : SequencerParameterContainer<ChangeWeaponEventParameter> { }
