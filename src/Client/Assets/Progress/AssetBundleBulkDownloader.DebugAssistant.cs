public partial class AssetBundleBulkDownloader
{
    /// <summary>Switches per top-level bundle folder, edited from the developer menu; the download path never reads them.</summary>
    public static class DebugAssistant
    {
        /// <summary>
        /// Has to stand above ignoreSettings, since static fields are initialised in the order they
        /// are written. A name listed twice would make ToDictionary throw.
        /// </summary>
        private static readonly string[] FolderNames =
        [
            "ambient",
            "applications",
            "vek",
            "vek_card",
            "vek_template",
            "Assets",
            "battle",
            "bgm",
            "camera",
            "caravan",
            "chara_bank",
            "characters",
            "cut_scene",
            "drop",
            "effects",
            "forceability",
            "home",
            "Img",
            "map",
            "master",
            "posteffect",
            "scenario",
            "scenario_bank",
            "sequencer",
            "skill_bank",
            "system_bank",
            "test",
            "GlyphText",
            "UIView",
            "voice_bank",
            "voice_scenario_bank",
        ];

        private static readonly Dictionary<string, bool> ignoreSettings = FolderNames.ToDictionary(
            name => name,
            _ => false
        );

        /// <summary>
        /// Hands out a copy, so changes to it do not reach the switches; those go through
        /// SetIgnored.
        /// </summary>
        public static Dictionary<string, bool> GetIgnoreSettings() => new(ignoreSettings);

        /// <summary>
        /// Matches a folder name anywhere in the name, case-sensitively: with only "vek" on,
        /// "vek_card" is ignored too, but with only "vek_card" on, "vek" is not.
        /// </summary>
        public static bool IsIgnored(string name) =>
            ignoreSettings.Any(setting => setting.Value && name.Contains(setting.Key, StringComparison.Ordinal));

        /// <summary>
        /// A name outside FolderNames is added as a new switch.
        /// </summary>
        public static void SetIgnored(string folderName, bool ignored) => ignoreSettings[folderName] = ignored;

        public static void SetAllIgnored(bool ignored)
        {
            // Loops over a copy of the keys because the body writes to the same dictionary.
            foreach (var name in ignoreSettings.Keys.ToArray())
                ignoreSettings[name] = ignored;
        }
    }
}
