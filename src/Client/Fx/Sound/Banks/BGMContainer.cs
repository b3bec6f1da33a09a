/// <summary>Holds one music clip; stages keep a numbered table of them.</summary>
public class BGMContainer
{
    public Engine.Audio.SoundClip Clip;
}
