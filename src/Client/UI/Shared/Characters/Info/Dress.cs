namespace Nemor.ViewModel;

/// <summary>One outfit of a character: 0 is the outfit it starts with, any other id an owned dress.</summary>
public class Dress : ViewModel
{
    public uint id;
    public string name;
    public string description;
    public string modelName;

    public static Dress CreateInstance(GameData.CharacterVariation variation)
    {
        var dress = new Dress();
        dress.Update(variation);
        return dress;
    }

    /// <summary>The store's dress of that id, which must be held.</summary>
    public static Dress CreateInstance(uint characterVariationId) =>
        CreateInstance(GameData.instance.characterVariations[characterVariationId]);
}
