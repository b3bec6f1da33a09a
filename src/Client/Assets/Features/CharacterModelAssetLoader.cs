/// <summary>The model container of a character, weapon or gimmick model.</summary>
public class CharacterModelAssetLoader : SimpleAssetLoader<CharacterModelAssetLoader, CharacterModelParameterContainer>
{
    private CharacterModelAssetLoader(string modelName)
        : base(PathOf(modelName), "model") { }

    public static string PathOf(string modelName) => $"characters/models/{modelName}/{modelName}.model";

    public static CharacterModelAssetLoader Instantiate(string modelName) => new(modelName);
}
