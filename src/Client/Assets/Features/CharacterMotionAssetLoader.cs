/// <summary>A motion set of a character: its motions, camera curves and facial and weapon timelines.</summary>
public class CharacterMotionAssetLoader : SimpleAssetLoader<CharacterMotionAssetLoader, MotionCharacterParameter>
{
    /// <summary>Which of a model's motion sets: the battle's or the menus'.</summary>
    public enum ParameterType
    {
        Battle = 0,
        Home = 1,
    }

    private CharacterMotionAssetLoader(string motionSetName)
        : base(PathOf(motionSetName), "motion") { }

    public static string PathOf(string motionSetName) => $"characters/motions/{motionSetName}/{motionSetName}.motion";

    public static CharacterMotionAssetLoader Instantiate(string motionSetName) => new(motionSetName);

    /// <summary>The set shared by every variation of a model: its base name (up to the first "_") and the kind.</summary>
    public static CharacterMotionAssetLoader InstantiateDeprecated(string modelName, ParameterType type) =>
        Instantiate(MotionSetName(modelName, type));

    public static string MotionSetName(string modelName, ParameterType type)
    {
        var cut = modelName.IndexOf('_', StringComparison.Ordinal);
        var baseName = cut < 0 ? modelName : modelName[..cut];
        return $"{baseName}.{type.ToString().ToLowerInvariant()}.all";
    }
}
