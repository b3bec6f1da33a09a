// The motion calls the ailments make. Declared here with only what the effects need; the motion layer plays them.
public partial class AnimationComponent
{
    private string mNowPlayingAnimeName = "";
    private string mNextAnimeName = "";

    public string NextAnimeName => mNextAnimeName;

    public virtual void Play(string playName, int blendFrame = 0, int beginFrame = 0)
    {
        mNowPlayingAnimeName = playName;
        mNextAnimeName = "";
    }

    /// <summary>Plays <paramref name="name"/> when the playing motion ends.</summary>
    public void ReserveNextAnimeName(string name) => mNextAnimeName = name;

    public bool IsPlaying(string name) => mNowPlayingAnimeName == name;

    /// <summary>The length in seconds of the playing motion.</summary>
    public float GetPlayingAnimeTime() => 0f;
}
