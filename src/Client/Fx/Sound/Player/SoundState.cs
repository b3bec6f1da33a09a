using Engine.Audio;

public partial class SoundPlayer
{
    /// <summary>
    /// A play request. It comes from the player's pool; the caller may change it until the end of the frame, when a
    /// track takes it. It goes back to the pool when its track is swept or when it is dropped.
    /// </summary>
    public class SoundState
    {
        public int trackIndex;
        public SoundTrackType type;
        public SoundStatePlayingState state;
        public Engine.Audio.SoundClip clip;
        public float timer;
        public float pitch;
        public int priority;
        public float pan;
        public int sample;
        public double delay;
        public float volume = 1f;
        public float expected_volume = 1f;
        public float scale = 1f;
        public float expected_scale = 1f;
        public int owner_id;
        public bool loop;
        public bool crossing;
        public double cross_in_time;
        public double cross_out_time;
        public bool is_queued;
        public int queue_check;
        public bool is_in_pool = true;
        public bool is_fixed;
        public int slot_id;
        public ISoundAssetLoader assetLoader;
        public bool stop;

        /// <summary>Back to the pooled defaults; the volume-change scales and the fixed-slot identity stay.</summary>
        internal void Reset()
        {
            clip = null;
            pan = 0f;
            sample = 0;
            delay = 0d;
            timer = 0f;
            pitch = 1f;
            volume = 1f;
            expected_volume = 0f;
            is_in_pool = true;
            loop = false;
            crossing = false;
            priority = 0;
            queue_check = 0;
            owner_id = 0;
            is_queued = false;
            trackIndex = -1;
            cross_in_time = 0d;
            cross_out_time = 0d;
            stop = false;
            ReleaseLoader();
            type = SoundTrackType.NONE;
            state = SoundStatePlayingState.NONE;
        }

        internal void ReleaseLoader()
        {
            assetLoader?.Unload();
            assetLoader = null;
        }
    }
}
