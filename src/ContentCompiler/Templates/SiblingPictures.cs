namespace ContentCompiler.Templates;

/// <summary>
/// Whether a bundle's folder holds the picture a value names: an SVG, a picture drawn from a model recipe or the
/// atlas of a dicing recipe of that name, or for "ATLAS/sprite" a sprite that an atlas of the folder lists.
/// </summary>
public static class SiblingPictures
{
    /// <summary>The complaint when the folder lacks the picture, or none when it has it.</summary>
    public static string Missing(string folder, string bundle, string name)
    {
        if (name.Contains('/'))
            return Build.Atlases.AtlasSprites.Lists(folder, name)
                ? null
                : $"the sprite {name} is in no atlas of the bundle {bundle}";
        var picture = Path.Combine(folder, name);
        if (
            File.Exists(picture + ".svg")
            || File.Exists(picture + Pictures.RecipePicture.Extension)
            || DicedAtlas(picture)
        )
            return null;
        return $"the picture {name} is not in the bundle {bundle}";
    }

    // "NAME_atlas" is the atlas a recipe NAME.dicing beside it makes.
    public static bool DicedAtlas(string picture) =>
        picture.EndsWith(Pictures.DicingRecipe.AtlasSuffix, StringComparison.Ordinal)
        && File.Exists(picture[..^Pictures.DicingRecipe.AtlasSuffix.Length] + Pictures.DicingRecipe.Extension);
}
