using Engine;

/// <summary>A clip that holds its timeline on one stretch until the player taps the screen.</summary>
public class TimelineLoopAsset : TimelineClipAsset
{
    /// <summary>The reference name of the timeline player; the playing player when it names none.</summary>
    public string director = "";

    public override TimelineClipBehaviour CreateBehaviour(TimelinePlayer player) => CreatePlayable(player);

    /// <summary>A behaviour for one playing instance of the clip, with its references resolved in the player.</summary>
    public TimelineLoopBehaviour CreatePlayable(TimelinePlayer player) =>
        // A clip whose reference is empty or names nothing in the scene loops the player that plays it, rather
        // than failing on a missing one.
        new TimelineLoopBehaviour { director = player.Resolve<TimelinePlayer>(director) ?? player };
}
