using System.Globalization;
using Nemor.ViewModel;

/// <summary>What the character enhancement and limit-break screens write alike: the class label and the stats by
/// mode.</summary>
internal static class CharacterTrainingText
{
    public const int ParamTypeCount = 2;
    public const string PercentSuffix = "%";
    public const string BaseFormat = "0";
    public const string IncreaseFormat = "0.0";
    private const string ClassMaxSuffix = "/Max";

    /// <summary>"+n/Max" at the top class, "+n/m" below it, nothing before the first class.</summary>
    public static string ClassText(Character character)
    {
        if (character.classNumber < 1)
            return "";
        var number = character.classNumber.ToString(CultureInfo.InvariantCulture);
        return character.isClassMax
            ? "+" + number + ClassMaxSuffix
            : "+" + number + "/" + character.classNumberMax.ToString(CultureInfo.InvariantCulture);
    }

    public static int BaseValue(Character character, int index) =>
        character?.statusBase.statusList is { } list && index < list.Length ? list[index] : 0;

    /// <summary>The percentage stat of <paramref name="index"/>, in the order HP, MP, ATP, DFP, SOR, MGR, VIT, LCK.</summary>
    public static float IncreaseValue(Character character, int index) =>
        character == null
            ? 0f
            : index switch
            {
                0 => character.HP,
                1 => character.MP,
                2 => character.ATP,
                3 => character.DFP,
                4 => character.SOR,
                5 => character.MGR,
                6 => character.VIT,
                7 => character.LCK,
                _ => 0f,
            };

    /// <summary>A before stat: the base value, or the percentage in the general format with "%".</summary>
    public static string BeforeText(Character character, int index, bool isBase) =>
        isBase
            ? BaseValue(character, index).ToString(CultureInfo.InvariantCulture)
            : IncreaseValue(character, index).ToString("G7", CultureInfo.InvariantCulture) + PercentSuffix;

    public static float Value(Character character, int index, bool isBase) =>
        isBase ? BaseValue(character, index) : IncreaseValue(character, index);
}
