using System.Globalization;
using Nemor;

/// <summary>Skill option sets, with a list cache for one battle, and the battle log line of an option.</summary>
public static partial class SkillOptionExtension
{
    private const int FramesPerSecond = 60;

    internal static Dictionary<uint, List<MasterSkillOptionRow>> cache;

    public static void PrepareCache() => cache ??= new Dictionary<uint, List<MasterSkillOptionRow>>();

    public static void ClearCache() => cache = null;

    public static List<MasterSkillOptionRow> FindAll(this MasterSkillOption instance, uint id) =>
        instance.FindAll(id, cache != null);

    /// <summary>The rows of one set; from the cache the same list each time, as first found.</summary>
    public static List<MasterSkillOptionRow> FindAll(this MasterSkillOption instance, uint id, bool useCache)
    {
        if (!useCache)
        {
            return instance.FindAll(row => row.Id == id);
        }

        return BattleCache.Lookup(cache, id, () => instance.FindAll(row => row.Id == id));
    }

    public static string GenerateLogText(MasterSkillOptionRow instance)
    {
        if (string.IsNullOrEmpty(instance.LogText))
        {
            return string.Empty;
        }

        string value =
            instance.SkillOptionType == SkillOptionType.AttackAddMana
                ? instance.EffectiveValue.ToString(CultureInfo.InvariantCulture)
                : string.Format(CultureInfo.InvariantCulture, "{0}%", instance.EffectivePercentage);
        return FillLogText(instance.LogText, value, instance.DurationFrame);
    }

    /// <summary>Puts the value and the whole seconds of a duration in place of their markers.</summary>
    internal static string FillLogText(string logText, string value, int durationFrame)
    {
        string text = logText.Replace("{value1}", value, StringComparison.Ordinal);
        string seconds = string.Format(CultureInfo.InvariantCulture, "{0}秒", durationFrame / FramesPerSecond);
        return text.Replace("{time1}", seconds, StringComparison.Ordinal);
    }
}
