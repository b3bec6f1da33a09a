/// <summary>A key of a bank with its clips and playback settings.</summary>
public class SoundBankEntry
{
    public string Key = "";
    public SoundClip[] Clips = [];
    public bool IsAlwaysRead;
    public int Prioirity;
    public bool IsAutopan;
    public float Pan;
    public bool IsRandomPitch;
    public float MinPitch = 1f;
    public float MaxPitch = 1f;

    /// <summary>A copy that shares the clips; a merge replaces the clip array, it never changes it.</summary>
    public SoundBankEntry Copy() => (SoundBankEntry)MemberwiseClone();
}
