/// <summary>A character of the party, controlled by the player or by the automatic play.</summary>
public class Player : BasicCharacter
{
    /// <summary>Set while the character uses a weapon of high rarity; the battle camera leaves lock-on meanwhile.</summary>
    public bool IsUsingHighRarityVek { get; set; }

    /// <summary>Set while a cut-in of this character plays; the battle camera does not turn meanwhile.</summary>
    public bool IsCutinWorking { get; set; }

    /// <summary>An NPC ally of the party.</summary>
    public bool is_npc;

    /// <summary>The member flagged as the party's master.</summary>
    public bool master;

    private bool mIsUseVek;
    private bool mIsUseFinestArts;

    /// <summary>This player is the transformed form of another member.</summary>
    public bool IsAfterMetamorphose { get; set; }

    /// <summary>Special arts are locked; effects they registered do not run out meanwhile.</summary>
    public bool IsLockForceAbility { get; set; }

    /// <summary>A weapon skill of this player runs.</summary>
    public bool IsUseVek
    {
        get => mIsUseVek;
        set => mIsUseVek = value;
    }

    /// <summary>A finest-arts attack of this player runs.</summary>
    public bool IsUseFinestArts
    {
        get => mIsUseFinestArts;
        set => mIsUseFinestArts = value;
    }
}
