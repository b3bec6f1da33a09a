/// <summary>A character of the party, controlled by the player or by the automatic play.</summary>
public class Player : BasicCharacter
{
    private bool mIsUseVek;
    private bool mIsUseFinestArts;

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
