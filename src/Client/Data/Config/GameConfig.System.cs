/*
 * Keeps the player's sound and push choices in the settings store, each under its own key and with
 * a default for reads. The switches go through the GetBool and SetBool helpers of GameConfig,
 * while the volume calls Settings directly with a key from GetPrefsKey and is limited before it is
 * stored. Nothing is cached here, so each read asks the store again. Within GameConfig the simple
 * name System means this nested class, so the .NET namespace must be written global::System there.
 */
using Engine;

public static partial class GameConfig
{
    /// <summary>Sound and push options.</summary>
    public static class System
    {
        public const string PREFS_KEY_CONFIG_SYSTEM_VOLUME = "config_system_volume";
        /// <summary>
        /// Half of the 0 to 1 range; the getter returns it without clamping, so it must itself lie
        /// between the bounds.
        /// </summary>
        public const float DEFAULT_VOLUME = 0.5f;
        public const float MIN_VOLUME = 0f;
        public const float MAX_VOLUME = 1f;

        public const string PREFS_KEY_CONFIG_SYSTEM_BGM_ENABLED = "config_system_bgm_enabled";
        public const bool DEFAULT_BGM_ENABLED = true;

        public const string PREFS_KEY_CONFIG_SYSTEM_SE_ENABLED = "config_system_se_enabled";
        public const bool DEFAULT_SE_ENABLED = true;

        public const string PREFS_KEY_CONFIG_SYSTEM_VOICE_ENABLED = "config_system_voice_enabled";
        public const bool DEFAULT_VOICE_ENABLED = true;

        public const string PREFS_KEY_CONFIG_SYSTEM_VOICE_KESH_ENABLED = "config_system_voice_kesh_enabled";
        public const bool DEFAULT_VOICE_KESH_ENABLED = true;

        public const string PREFS_KEY_CONFIG_SYSTEM_PUSH_NEWS_ENABLED = "config_system_push_news_enabled";
        public const bool DEFAULT_PUSH_NEWS_ENABLED = true;

        public const string PREFS_KEY_CONFIG_SYSTEM_PUSH_EVENT_ENABLED = "config_system_push_event_enabled";
        public const bool DEFAULT_PUSH_EVENT_ENABLED = true;

        // The volume and the music and effect switches are read back as stored, like every other option: fixed
        // values here would undo the player's choice each time the options are applied.

        /// <summary>The master volume, stored clamped to 0..1.</summary>
        public static float volume
        {
            get => Settings.GetFloat(GetPrefsKey(PREFS_KEY_CONFIG_SYSTEM_VOLUME), DEFAULT_VOLUME);
            // Clamped before storing, so 1.4 is saved as 1 and -0.2 as 0. The key must pass
            // through GetPrefsKey exactly as in the getter, or the two would address different
            // entries.
            set =>
                Settings.SetFloat(
                    GetPrefsKey(PREFS_KEY_CONFIG_SYSTEM_VOLUME),
                    Mathf.Clamp(value, MIN_VOLUME, MAX_VOLUME)
                );
        }

        public static bool bgmEnabled
        {
            // Muting music leaves the stored volume untouched, so switching it back on restores
            // the earlier level.
            get => GetBool(PREFS_KEY_CONFIG_SYSTEM_BGM_ENABLED, DEFAULT_BGM_ENABLED);
            set => SetBool(PREFS_KEY_CONFIG_SYSTEM_BGM_ENABLED, value);
        }

        public static bool seEnabled
        {
            get => GetBool(PREFS_KEY_CONFIG_SYSTEM_SE_ENABLED, DEFAULT_SE_ENABLED);
            set => SetBool(PREFS_KEY_CONFIG_SYSTEM_SE_ENABLED, value);
        }

        public static bool voiceEnabled
        {
            get => GetBool(PREFS_KEY_CONFIG_SYSTEM_VOICE_ENABLED, DEFAULT_VOICE_ENABLED);
            set => SetBool(PREFS_KEY_CONFIG_SYSTEM_VOICE_ENABLED, value);
        }

        /// <summary>Whether the main character's voice is heard.</summary>
        public static bool voiceKeshEnabled
        {
            // Does not consult voiceEnabled: this can be true while voices as a whole are off, so
            // playback code has to combine the two.
            get => GetBool(PREFS_KEY_CONFIG_SYSTEM_VOICE_KESH_ENABLED, DEFAULT_VOICE_KESH_ENABLED);
            set => SetBool(PREFS_KEY_CONFIG_SYSTEM_VOICE_KESH_ENABLED, value);
        }

        public static bool pushNewsEnabled
        {
            get => GetBool(PREFS_KEY_CONFIG_SYSTEM_PUSH_NEWS_ENABLED, DEFAULT_PUSH_NEWS_ENABLED);
            set => SetBool(PREFS_KEY_CONFIG_SYSTEM_PUSH_NEWS_ENABLED, value);
        }

        public static bool pushEventEnabled
        {
            // Held apart from the news switch, so a player can refuse one kind of push and keep
            // the other.
            get => GetBool(PREFS_KEY_CONFIG_SYSTEM_PUSH_EVENT_ENABLED, DEFAULT_PUSH_EVENT_ENABLED);
            set => SetBool(PREFS_KEY_CONFIG_SYSTEM_PUSH_EVENT_ENABLED, value);
        }
    }
}
