namespace Corvel.AssetLink;

/// <summary>
/// Holds once when a measure falls to or below its threshold, and again only after it has risen above it. The flag
/// belongs to the node (its <c>check</c> field), so one node asked for several characters is re-armed by any of them
/// that is above.
/// </summary>
public static class EdgeTest
{
    public static bool Pass(ref bool check, float measure, float threshold)
    {
        if (check)
        {
            if (measure > threshold)
                check = false;
            else
                return false;
        }
        if (measure <= threshold)
        {
            check = true;
            return true;
        }
        return false;
    }
}
