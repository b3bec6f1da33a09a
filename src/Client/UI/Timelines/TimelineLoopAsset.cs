using Engine;

/// <summary>A clip that holds its timeline on one stretch until the player taps the screen.</summary>
public class TimelineLoopAsset : TimelineClipAsset
{
    /// <summary>The reference name of the timeline player; the playing player when it names none.</summary>
    public string director = "";

    public override TimelineClipBehaviour CreateBehaviour(TimelinePlayer player) => CreatePlayable(player);

    /// <summary>A behaviour for one playing instance of the clip, with its references resolved in the player.</summary>
    public TimelineLoopBehaviour CreatePlayable(TimelinePlayer player) =>
        new TimelineLoopBehaviour { director = player.Resolve<TimelinePlayer>(director) ?? player };
}
