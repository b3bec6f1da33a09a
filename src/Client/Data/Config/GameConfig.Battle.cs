public static partial class GameConfig
{
    /// <summary>Battle controls and camera options.</summary>
    public static class Battle
    {
        /// <summary>
        /// The key text identifies the saved value: an option's getter and setter share one
        /// constant, so editing the string makes reads look under a new name and leaves the
        /// player's earlier choice behind. Being const, keys, defaults and bounds are compiled into
        /// the code that uses them, so a dependent assembly needs a rebuild after a change.
        /// </summary>
        public const string PREFS_KEY_CONFIG_BATTLE_AUTO_ENABLED = "config_battle_auto_enabled";
        public const bool DEFAULT_AUTO_ENABLED = false;

        public const string PREFS_KEY_CONFIG_BATTLE_LOCKON_ENABLED = "config_battle_lockon_enabled";
        public const bool DEFAULT_LOCKON_ENABLED = false;

        public const string PREFS_KEY_CONFIG_BATTLE_VEKLAUNCHER_ENABLED = "config_battle_veklauncher_enabled";
        public const bool DEFAULT_VEKLAUNCHER_ENABLED = false;

        public const string PREFS_KEY_CONFIG_BATTLE_INHERITING_AUTO_ENABLED = "config_battle_inheriting_auto_enabled";
        /// <summary>
        /// Carry-over is on from the start for auto mode, unlike for the lock and the launcher.
        /// With untouched settings a battle still begins with auto off, because the value carried
        /// over is DEFAULT_AUTO_ENABLED, false.
        /// </summary>
        public const bool DEFAULT_INHERITING_AUTO_ENABLED = true;

        public const string PREFS_KEY_CONFIG_BATTLE_INHERITING_LOCKON_ENABLED =
            "config_battle_inheriting_lockon_enabled";
        /// <summary>
        /// With this default a stored lock stays saved but is not meant to be carried into a new
        /// battle until the player turns the carry-over on.
        /// </summary>
        public const bool DEFAULT_INHERITING_LOCKON_ENABLED = false;

        public const string PREFS_KEY_CONFIG_BATTLE_INHERITING_VEKLAUNCHER_ENABLED =
            "config_battle_inheriting_veklauncher_enabled";
        public const bool DEFAULT_INHERITING_VEKLAUNCHER_ENABLED = false;

        public const string PREFS_KEY_CONFIG_BATTLE_BUTTON_SIDE = "config_battle_button_side";
        /// <summary>
        /// Keep the default within the bounds by hand: it is handed to GetInt without them, so
        /// nothing in the getter would correct a default of, say, 2.
        /// </summary>
        public const int DEFAULT_BUTTON_SIDE = 1;
        public const int MIN_BUTTON_SIDE = 0;
        public const int MAX_BUTTON_SIDE = 1;

        public const string PREFS_KEY_CONFIG_BATTLE_VEK_EFFECT_ENABLED = "config_battle_vek_effect_enabled";
        public const bool DEFAULT_VEK_EFFECT_ENABLED = true;

        public const string PREFS_KEY_CONFIG_BATTLE_BOSS_EFFECT_ENABLED = "config_battle_boss_effect_enabled";
        public const bool DEFAULT_BOSS_EFFECT_ENABLED = true;

        /// <summary>
        /// Keep this text letter for letter. Reads and writes both go through the constant, and a
        /// respelled key would no longer find a level that is already stored.
        /// </summary>
        public const string PREFS_KEY_CONFIG_BATTLE_CAMERA_SENSITIVITY_LEVEL_ON_NORMAL =
            "config_battle_camera_sensitivity_level_on_noraml";
        /// <summary>
        /// The middle of three levels, 0 to 2.
        /// </summary>
        public const int DEFAULT_CAMERA_SENSITIVITY_LEVEL_ON_NORMAL = 1;
        public const int MIN_CAMERA_SENSITIVITY_LEVEL_ON_NORMAL = 0;
        /// <summary>
        /// The highest level is also the highest index used, so the table of free-rotation angles
        /// needs at least three entries; raise this only together with that table.
        /// </summary>
        public const int MAX_CAMERA_SENSITIVITY_LEVEL_ON_NORMAL = 2;

        public const string PREFS_KEY_CONFIG_BATTLE_CAMERA_LOOK_AT_LEVEL = "config_battle_camera_look_at_level";
        public const int DEFAULT_CAMERA_LOOK_AT_LEVEL = 1;
        public const int MIN_CAMERA_LOOK_AT_LEVEL = 0;
        public const int MAX_CAMERA_LOOK_AT_LEVEL = 2;

        /// <summary>
        /// Use the constant rather than composing the key from a prefix and the option name,
        /// because only this exact text reaches the stored level.
        /// </summary>
        public const string PREFS_KEY_CONFIG_BATTLE_CAMERA_ROTATE_SPEED_LEVEL =
            "config_battl_camera_rotate_speed_level";
        /// <summary>
        /// This option has four levels, 0 to 3, so 2 is one step below the fastest index, whereas
        /// the same number is the top level for the other camera options.
        /// </summary>
        public const int DEFAULT_CAMERA_ROTATE_SPEED_LEVEL = 2;
        public const int MIN_CAMERA_ROTATE_SPEED_LEVEL = 0;
        public const int MAX_CAMERA_ROTATE_SPEED_LEVEL = 3;

        public const string PREFS_KEY_CONFIG_BATTLE_CAMERA_SENSITIVITY_LEVEL_ON_TARGET_LOCK =
            "config_battle_camera_sensitivity_level_on_target_lock";
        /// <summary>
        /// Equal to the maximum, so lock-on rotation starts at its last index while free rotation
        /// starts at its middle one.
        /// </summary>
        public const int DEFAULT_CAMERA_SENSITIVITY_LEVEL_ON_TARGET_LOCK = 2;
        public const int MIN_CAMERA_SENSITIVITY_LEVEL_ON_TARGET_LOCK = 0;
        public const int MAX_CAMERA_SENSITIVITY_LEVEL_ON_TARGET_LOCK = 2;

        public const string PREFS_KEY_CONFIG_BATTLE_CAMERA_DISTANCE_FIXING = "config_battle_camera_distance_fixing";
        public const bool DEFAULT_CAMERA_DISTANCE_FIXING = false;

        public const string PREFS_KEY_CONFIG_BATTLE_OPTIMIZATION_ENABLED = "config_battle_optimization_enabled";
        public const bool DEFAULT_OPTIMIZATION_ENABLED = false;

        /// <summary>Auto mode was on when last switched.</summary>
        public static bool autoEnabled
        {
            // No copy is kept in this class: each read asks GetBool again, with the default passed
            // along for a player who has never switched auto mode.
            get => GetBool(PREFS_KEY_CONFIG_BATTLE_AUTO_ENABLED, DEFAULT_AUTO_ENABLED);
            set => SetBool(PREFS_KEY_CONFIG_BATTLE_AUTO_ENABLED, value);
        }

        /// <summary>The target lock was on when last changed.</summary>
        public static bool lockonEnabled
        {
            // Returns the stored lock alone and does not consult inheritingLockonEnabled; code
            // that sets up a new battle has to check both.
            get => GetBool(PREFS_KEY_CONFIG_BATTLE_LOCKON_ENABLED, DEFAULT_LOCKON_ENABLED);
            set => SetBool(PREFS_KEY_CONFIG_BATTLE_LOCKON_ENABLED, value);
        }

        /// <summary>The weapon launcher opens at battle start (with its carry-over flag).</summary>
        public static bool veklauncherEnabled
        {
            // True here is not enough to open the launcher at battle start: with
            // inheritingVekLauncherEnabled false it stays closed.
            get => GetBool(PREFS_KEY_CONFIG_BATTLE_VEKLAUNCHER_ENABLED, DEFAULT_VEKLAUNCHER_ENABLED);
            set => SetBool(PREFS_KEY_CONFIG_BATTLE_VEKLAUNCHER_ENABLED, value);
        }

        /// <summary>A new battle starts with the stored auto mode.</summary>
        public static bool inheritingAutoEnabled
        {
            get => GetBool(PREFS_KEY_CONFIG_BATTLE_INHERITING_AUTO_ENABLED, DEFAULT_INHERITING_AUTO_ENABLED);
            // Writes only the carry-over flag. The stored auto mode has its own key, so turning
            // carry-over off and on again leaves the last mode in place.
            set => SetBool(PREFS_KEY_CONFIG_BATTLE_INHERITING_AUTO_ENABLED, value);
        }

        /// <summary>A new battle starts with the stored target lock.</summary>
        public static bool inheritingLockonEnabled
        {
            get => GetBool(PREFS_KEY_CONFIG_BATTLE_INHERITING_LOCKON_ENABLED, DEFAULT_INHERITING_LOCKON_ENABLED);
            set => SetBool(PREFS_KEY_CONFIG_BATTLE_INHERITING_LOCKON_ENABLED, value);
        }

        /// <summary>A new battle opens the weapon launcher when its flag is on.</summary>
        public static bool inheritingVekLauncherEnabled
        {
            // The default is false, as is the launcher flag's, so both options must be turned on
            // before a battle starts with the launcher open.
            get =>
                GetBool(PREFS_KEY_CONFIG_BATTLE_INHERITING_VEKLAUNCHER_ENABLED, DEFAULT_INHERITING_VEKLAUNCHER_ENABLED);
            set => SetBool(PREFS_KEY_CONFIG_BATTLE_INHERITING_VEKLAUNCHER_ENABLED, value);
        }

        /// <summary>The side of the battle buttons: 1 right (the default layout), 0 left.</summary>
        public static int buttonSide
        {
            // The bounds are passed only on writing, so a reader relies on the stored number
            // having come through the setter.
            get => GetInt(PREFS_KEY_CONFIG_BATTLE_BUTTON_SIDE, DEFAULT_BUTTON_SIDE);
            set => SetInt(PREFS_KEY_CONFIG_BATTLE_BUTTON_SIDE, value, MIN_BUTTON_SIDE, MAX_BUTTON_SIDE);
        }

        /// <summary>Weapon-skill cut-ins are played.</summary>
        public static bool vekEffectEnabled
        {
            // Independent of bossEffectEnabled: the two cut-in switches have separate keys, and
            // changing one leaves the other as it was.
            get => GetBool(PREFS_KEY_CONFIG_BATTLE_VEK_EFFECT_ENABLED, DEFAULT_VEK_EFFECT_ENABLED);
            set => SetBool(PREFS_KEY_CONFIG_BATTLE_VEK_EFFECT_ENABLED, value);
        }

        /// <summary>Boss appearance and defeat cut-ins are played.</summary>
        public static bool bossEffectEnabled
        {
            get => GetBool(PREFS_KEY_CONFIG_BATTLE_BOSS_EFFECT_ENABLED, DEFAULT_BOSS_EFFECT_ENABLED);
            set => SetBool(PREFS_KEY_CONFIG_BATTLE_BOSS_EFFECT_ENABLED, value);
        }

        /// <summary>Index into the camera's free-rotation angles.</summary>
        public static int cameraSensitivityLevelOnNormal
        {
            // Yields a level, not an angle; the camera code turns it into degrees through its own
            // table, so tuning the angles needs no change to saved settings.
            get =>
                GetInt(
                    PREFS_KEY_CONFIG_BATTLE_CAMERA_SENSITIVITY_LEVEL_ON_NORMAL,
                    DEFAULT_CAMERA_SENSITIVITY_LEVEL_ON_NORMAL
                );
            // Value, minimum and maximum are passed in this order; all are ints, so the compiler
            // would not notice a swap.
            set =>
                SetInt(
                    PREFS_KEY_CONFIG_BATTLE_CAMERA_SENSITIVITY_LEVEL_ON_NORMAL,
                    value,
                    MIN_CAMERA_SENSITIVITY_LEVEL_ON_NORMAL,
                    MAX_CAMERA_SENSITIVITY_LEVEL_ON_NORMAL
                );
        }

        /// <summary>Index into the lock-on gaze-point rates.</summary>
        public static int cameraLookAtLevel
        {
            get => GetInt(PREFS_KEY_CONFIG_BATTLE_CAMERA_LOOK_AT_LEVEL, DEFAULT_CAMERA_LOOK_AT_LEVEL);
            set =>
                SetInt(
                    PREFS_KEY_CONFIG_BATTLE_CAMERA_LOOK_AT_LEVEL,
                    value,
                    MIN_CAMERA_LOOK_AT_LEVEL,
                    MAX_CAMERA_LOOK_AT_LEVEL
                );
        }

        /// <summary>Index into the maximum rotation speeds.</summary>
        public static int cameraRotateSpeedLevel
        {
            get => GetInt(PREFS_KEY_CONFIG_BATTLE_CAMERA_ROTATE_SPEED_LEVEL, DEFAULT_CAMERA_ROTATE_SPEED_LEVEL);
            // Pass this option's own maximum: level 3 is valid here, and borrowing the bound of
            // another camera option would shut out the fastest setting.
            set =>
                SetInt(
                    PREFS_KEY_CONFIG_BATTLE_CAMERA_ROTATE_SPEED_LEVEL,
                    value,
                    MIN_CAMERA_ROTATE_SPEED_LEVEL,
                    MAX_CAMERA_ROTATE_SPEED_LEVEL
                );
        }

        /// <summary>Index into the lock-on rotation angles.</summary>
        public static int cameraSensitivityLevelOnTargetLock
        {
            // Stored apart from the free-rotation sensitivity, so a change to one level does not
            // move the other.
            get =>
                GetInt(
                    PREFS_KEY_CONFIG_BATTLE_CAMERA_SENSITIVITY_LEVEL_ON_TARGET_LOCK,
                    DEFAULT_CAMERA_SENSITIVITY_LEVEL_ON_TARGET_LOCK
                );
            set =>
                SetInt(
                    PREFS_KEY_CONFIG_BATTLE_CAMERA_SENSITIVITY_LEVEL_ON_TARGET_LOCK,
                    value,
                    MIN_CAMERA_SENSITIVITY_LEVEL_ON_TARGET_LOCK,
                    MAX_CAMERA_SENSITIVITY_LEVEL_ON_TARGET_LOCK
                );
        }

        /// <summary>The battle camera keeps a fixed distance.</summary>
        public static bool cameraDistanceFixing
        {
            get => GetBool(PREFS_KEY_CONFIG_BATTLE_CAMERA_DISTANCE_FIXING, DEFAULT_CAMERA_DISTANCE_FIXING);
            set => SetBool(PREFS_KEY_CONFIG_BATTLE_CAMERA_DISTANCE_FIXING, value);
        }

        /// <summary>The settings modal's lightweight mode.</summary>
        public static bool optimizationEnabled
        {
            // Only the mode's own flag. Turning it on does not alter the cut-in switches, which go
            // on returning their own stored values, so code that honours the mode must read it
            // separately.
            get => GetBool(PREFS_KEY_CONFIG_BATTLE_OPTIMIZATION_ENABLED, DEFAULT_OPTIMIZATION_ENABLED);
            set => SetBool(PREFS_KEY_CONFIG_BATTLE_OPTIMIZATION_ENABLED, value);
        }
    }
}
