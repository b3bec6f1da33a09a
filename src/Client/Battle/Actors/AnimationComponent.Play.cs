// The motion calls the ailments make. Declared here with only what the effects need; the motion layer plays them.
public partial class AnimationComponent
{
    private string mPlaying = "";
    private string mNext = "";

    public string PlayingName => mPlaying;

    public string NextName => mNext;

    public virtual void Play(string name)
    {
        mPlaying = name;
        mNext = "";
    }

    /// <summary>Plays <paramref name="name"/> when the playing motion ends.</summary>
    public virtual void ReserveNext(string name) => mNext = name;

    public virtual bool IsPlaying(string name) => mPlaying == name;

    /// <summary>The length in seconds of the playing motion.</summary>
    public virtual float GetPlayingAnimeTime() => 0f;
}
