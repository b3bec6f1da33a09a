/*
 * Fills the numbered value and time placeholders in a weapon skill's two texts from the option
 * rows of its group. Both texts pass through ConvertNewLineCode first, then each matching row
 * replaces its own keys in both. The option table has to be loaded beforehand, or both texts come
 * back empty.
 */
using System.Globalization;
using Engine;

namespace Nemor;

public static partial class UIUtils
{
    /// <summary>
    /// Doubled braces are literal to string.Format, so option number 1 gives the key {value1}.
    /// </summary>
    private const string ValuePlaceholder = "{{value{0}}}";
    private const string TimePlaceholder = "{{time{0}}}";
    private const int FramesPerSecond = 60;

    /// <summary>A weapon skill's long and short texts with the numbers of its skill options filled in.</summary>
    public static void GetVEKSkillDescription(
        MasterVEKRow masterVEK,
        out string description,
        out string shortDescription
    )
    {
        description = "";
        shortDescription = "";
        var options = SkillOptionExtension.GetLoader().asset;
        if (options == null)
        {
            Log.Warning("masterSkillOption not found");
            return;
        }
        description = ConvertNewLineCode(masterVEK.SkillDescription);
        shortDescription = ConvertNewLineCode(masterVEK.SkillDescriptionShort);
        if (masterVEK.SkillOptionGroupId == 0)
            return;
        foreach (var option in options.FindAll(row => row.Id == masterVEK.SkillOptionGroupId))
        {
            // A percentage of 0 or more wins, so 0 shows as 0%; a negative one gives way to the
            // plain value, and two negatives blank the placeholder.
            var value =
                option.EffectivePercentage >= 0
                    ? string.Format(CultureInfo.CurrentCulture, "{0}%", option.EffectivePercentage)
                : option.EffectiveValue >= 0 ? option.EffectiveValue.ToString(CultureInfo.CurrentCulture)
                : "";
            // 180 frames read 3秒.
            var time = (option.DurationFrame / FramesPerSecond).ToString(CultureInfo.CurrentCulture) + "秒";
            var valueKey = string.Format(CultureInfo.InvariantCulture, ValuePlaceholder, option.Number);
            var timeKey = string.Format(CultureInfo.InvariantCulture, TimePlaceholder, option.Number);
            description = description.Replace(valueKey, value).Replace(timeKey, time);
            shortDescription = shortDescription.Replace(valueKey, value).Replace(timeKey, time);
        }
    }
}
