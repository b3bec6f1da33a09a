using System.Collections.Generic;
using System.Globalization;
using Engine;
using Nemor.ViewModel;

/// <summary>What the two full downloads show alike: the portraits of the open download tips and the size text.</summary>
public static class DownloadPresentation
{
    public const string PlaceholderImage = "chp01";
    public const int PlaceholderCount = 9;
    public const string SizeFormat = "{0:0.0}MB";
    public const string ProgressFormat = "{0}/{1}";
    private const float BytesPerKibibyte = 1024f;
    private const float TenthsPerUnit = 10f;

    /// <summary>One portrait per download tip open at the server time, in table order; nine placeholders when none
    /// is open (or the tips were never loaded), so the list is never empty.</summary>
    public static List<DownloadStatus.Portrait> Portraits()
    {
        var tips = TipsDownloadExtension.GetActiveTips(ServerTime.serverTime);
        var portraits = new List<DownloadStatus.Portrait>();
        if (tips.Count == 0)
        {
            Log.Warning("activeTips is empty.");
            for (var i = 0; i < PlaceholderCount; i++)
                portraits.Add(new DownloadStatus.Portrait { imageId = PlaceholderImage });
            return portraits;
        }
        foreach (var tip in tips)
            portraits.Add(
                new DownloadStatus.Portrait
                {
                    // A tip row may store no picture, title or text at all; the portrait shows that part empty.
                    imageId = tip.Image ?? "",
                    characterName = tip.Title ?? "",
                    description = Nemor.UIUtils.ConvertNewLineCode(tip.Text ?? ""),
                }
            );
        return portraits;
    }

    /// <summary>The size in megabytes, any part of a tenth counted as a whole tenth, computed in single precision.</summary>
    public static string Size(long bytes)
    {
        float megabytes = bytes;
        megabytes /= BytesPerKibibyte;
        megabytes /= BytesPerKibibyte;
        var tenths = Mathf.Ceil(megabytes * TenthsPerUnit);
        return string.Format(CultureInfo.InvariantCulture, SizeFormat, tenths / TenthsPerUnit);
    }

    /// <summary>The status text: the completed count never above the requested one.</summary>
    public static string Progress(int done, int total) =>
        string.Format(CultureInfo.InvariantCulture, ProgressFormat, System.Math.Min(done, total), total);

    /// <summary>The bar's value for the counts, clamped to 0..1.</summary>
    public static float Fraction(int done, int total) => Mathf.Clamp01((float)done / total);
}
