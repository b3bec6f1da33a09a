/// <summary>The one player of sound effects, loops and voices, on numbered tracks.</summary>
public partial class SoundPlayer
{
    /// <summary>A sound that plays on a track.</summary>
    public class SoundState
    {
        public int trackIndex;
    }

    private static SoundPlayer instance;

    public static SoundPlayer I => instance ??= new SoundPlayer();

    /// <summary>Stops the looping sound effect on a track.</summary>
    public virtual void StopLoopSE(int trackIndex) { }
}
