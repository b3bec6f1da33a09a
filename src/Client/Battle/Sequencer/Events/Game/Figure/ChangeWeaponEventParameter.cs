/// <summary>
/// Holds one visibility flag for each of six weapon positions. ChangeWeaponEvent asks Visible for
/// the flag by list index, counted from 0, while the flags are numbered from 1, so Visible(2)
/// returns visibleWeapon3. An index outside 0 to 5 throws, and the event's loop stops before
/// reaching 6.
/// </summary>
[Serializable]
public class ChangeWeaponEventParameter : BasicEventParmaeter
{
    /// <summary>
    /// The flags start as false, so an event whose record was never filled in hides the weapons it
    /// reaches.
    /// </summary>
    public bool visibleWeapon1;
    public bool visibleWeapon2;
    public bool visibleWeapon3;
    public bool visibleWeapon4;
    public bool visibleWeapon5;
    public bool visibleWeapon6;

    public bool VisibleWeapon1
    {
        get => visibleWeapon1;
        set => visibleWeapon1 = value;
    }

    public bool VisibleWeapon2
    {
        get => visibleWeapon2;
        set => visibleWeapon2 = value;
    }

    public bool VisibleWeapon3
    {
        get => visibleWeapon3;
        set => visibleWeapon3 = value;
    }

    public bool VisibleWeapon4
    {
        get => visibleWeapon4;
        set => visibleWeapon4 = value;
    }

    public bool VisibleWeapon5
    {
        get => visibleWeapon5;
        set => visibleWeapon5 = value;
    }

    public bool VisibleWeapon6
    {
        get => visibleWeapon6;
        set => visibleWeapon6 = value;
    }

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
