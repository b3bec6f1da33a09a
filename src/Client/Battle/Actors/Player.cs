/// <summary>A character of the party, controlled by the player or by the automatic play.</summary>
public partial class Player : BasicCharacter
{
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
