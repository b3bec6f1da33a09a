/// <summary>The character builder's naming helpers.</summary>
public static partial class CharacterViewModelExtension
{
    /// <summary>The name shown for a character: its short name with its second name in brackets.</summary>
    public static string GetCharacterFullName(string shortName, string secondName) =>
        shortName + "[" + secondName + "]";
}
