namespace Engine;

/// <summary>A clip placed on a timeline: its kind and where it lies, in seconds.</summary>
[Serializable]
public sealed class TimelineClip
{
    public float start;
    public float duration;
    public TimelineClipAsset? asset;

    public float end => start + duration;
}
