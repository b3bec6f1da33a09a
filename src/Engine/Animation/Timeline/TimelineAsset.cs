namespace Engine;

/// <summary>A sequence of clips over time; its length is where its last clip ends unless set.</summary>
public sealed class TimelineAsset : Asset
{
    public List<TimelineClip> clips = [];

    public float length;

    public bool loop;

    public float duration =>
        length > 0f ? length
        : clips.Count == 0 ? 0f
        : clips.Max(c => c.end);
}
