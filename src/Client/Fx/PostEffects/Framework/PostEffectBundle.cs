using System.Globalization;
using Engine;

/// <summary>The material bags that the post effects of a processor take their materials from.</summary>
public class PostEffectBundle : Asset
{
    public List<PostEffectParameterBag> Parameters = [];

    /// <summary>The bag whose asset name is <paramref name="key"/>; a missing one is an error of the set-up.</summary>
    public PostEffectParameterBag Resolve(string key)
    {
        foreach (var bag in Parameters)
        {
            if (bag != null && bag.name == key)
                return bag;
        }
        throw new InvalidOperationException(
            string.Format(CultureInfo.InvariantCulture, "parameter bag {0} not found", key)
        );
    }
}
