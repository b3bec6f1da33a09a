namespace Engine;

/// <summary>A kind of timeline clip: it makes the behaviour that runs while the clip plays.</summary>
public abstract class TimelineClipAsset : Asset
{
    /// <summary>Makes the clip's behaviour; scene references resolve through <paramref name="player"/>.</summary>
    public abstract TimelineClipBehaviour CreateBehaviour(TimelinePlayer player);
}
