using System.Globalization;
using Engine;
using Engine.UI;
using RankData = Nemor.ViewModel.ModalRankList.RankData;

/// <summary>
/// One line of an event ranking: the rank's emblem (a number only below the podium), the score, the player's rank,
/// name and title, and a mark on the player's own line.
/// </summary>
public class ModalRankListInfo : Behaviour
{
    private const int PodiumSize = 3;
    private const int TopTen = 10;

    public XIUIFrame eventRank;
    public Text textEventRank;
    public Text textScore;
    public LoadImage emblemImage;
    public Text textPlayerRank;
    public Text textPlayerName;
    public Text textPlayerTitle;
    public RectTransform characterContainer;
    public SceneObject effectPlayer;

    /// <summary>The frame of a rank's emblem: the three podium places, the rest of the top ten, and any other.</summary>
    public static BattleResultRankingUIView.RankEmblem Emblem(int rank) =>
        rank switch
        {
            1 => BattleResultRankingUIView.RankEmblem.Rank1,
            2 => BattleResultRankingUIView.RankEmblem.Rank2,
            3 => BattleResultRankingUIView.RankEmblem.Rank3,
            >= 4 and <= TopTen => BattleResultRankingUIView.RankEmblem.Rank4_10,
            _ => BattleResultRankingUIView.RankEmblem.RankOther,
        };

    public void SetData(RankData data, bool isPlayer)
    {
        if (data == null)
            return;
        if (textEventRank)
        {
            textEventRank.text = data.numEventRank.ToString(CultureInfo.InvariantCulture);
            textEventRank.sceneObject.SetActive(data.numEventRank > PodiumSize);
        }
        if (eventRank)
            eventRank.Num = (int)Emblem(data.numEventRank);
        if (textScore)
            textScore.text = data.numEventScore.ToString(CultureInfo.InvariantCulture);
        if (emblemImage && !string.IsNullOrEmpty(data.emblemAssetString))
            emblemImage.assetString = data.emblemAssetString;
        if (textPlayerRank)
            textPlayerRank.text = string.Format(CultureInfo.InvariantCulture, "Rank {0}", data.numPlayerRank);
        // Another player's name, drawn as written so a tag in it cannot restyle the line.
        Nemor.UIUtils.SetPlayerText(textPlayerName, data.textPlayerName);
        if (textPlayerTitle)
            textPlayerTitle.text = data.textPlayerTitle ?? "";
        if (effectPlayer)
            effectPlayer.SetActive(isPlayer);
    }
}
