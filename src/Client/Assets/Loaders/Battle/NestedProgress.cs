/// <summary>The progress of a data load with the loads it started: their mean, counting a missing data loader as done.</summary>
public static class NestedProgress
{
    public static float Of(IAssetLoader data, List<IAssetLoader> nested)
    {
        var sum = data?.progress ?? 1f;
        foreach (var loader in nested)
            sum += loader.progress;
        return sum / (nested.Count + 1);
    }
}
