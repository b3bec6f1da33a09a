/// <summary>One variant of a bank entry: the clip with its own pitch, volume and looping.</summary>
public class SoundClip
{
    public Engine.Audio.SoundClip Clip;
    public float Pitch = 1f;
    public float Volume = 1f;
    public bool IsLoop;
}
