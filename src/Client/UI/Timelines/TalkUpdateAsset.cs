using Engine;
using Engine.UI;

/// <summary>A clip that writes the next speaker and line of a short scripted exchange into two texts.</summary>
public class TalkUpdateAsset : TimelineClipAsset
{
    public string nameText = "";
    public string messageText = "";

    public override TimelineClipBehaviour CreateBehaviour(TimelinePlayer player) => CreatePlayable(player);

    /// <summary>A behaviour for one playing instance of the clip, with its references resolved in the player.</summary>
    public TalkUpdateBehaviour CreatePlayable(TimelinePlayer player) =>
        new TalkUpdateBehaviour
        {
            nameText = player.Resolve<Text>(nameText),
            messageText = player.Resolve<Text>(messageText),
        };
}
