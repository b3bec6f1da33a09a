/// <summary>The four marks that every character builder hands on to the model unchanged.</summary>
internal readonly record struct CharacterFlags(bool isUseEnabled, bool isEquipped, bool isSelected, bool isNew)
{
    public static CharacterFlags Default => new(true, false, false, false);
}
