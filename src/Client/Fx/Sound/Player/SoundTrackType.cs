public partial class SoundPlayer
{
    /// <summary>The kind of a track manager and of a request; stored in data, so the values are fixed.</summary>
    public enum SoundTrackType
    {
        NONE = 0,
        SE = 1,
        SPECIAL_SE = 2,
        VOICE = 3,
        BGM = 4,
        AMBIENT = 5,
        FIXED = 6,
    }

    /// <summary>Where a request is in its life.</summary>
    public enum SoundStatePlayingState
    {
        NONE = 0,
        PLAY = 1,
        PAUSE = 2,
        STOP = 3,
        FADEIN = 4,
        FADEOUT = 5,
    }

    /// <summary>One manager of the player's set-up: its name, kind, track count and output group.</summary>
    [Serializable]
    public class Setting
    {
        public string Name = "";
        public SoundTrackType Type;
        public int MaxCount;
        public string GroupName = "";
    }
}
