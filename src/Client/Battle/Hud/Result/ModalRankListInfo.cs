using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using RankData = Nemor.ViewModel.ModalRankList.RankData;

/// <summary>
/// One line of an event ranking: the rank's emblem (a number only below the podium), the score, the player's rank,
/// name and title, the icons of the party the score was made with, and a mark on the player's own line.
/// </summary>
public class ModalRankListInfo : Behaviour
{
    private const int PodiumSize = 3;
    private const int TopTen = 10;

    public XIUIFrame eventRank;
    public ZUIImageChanger rankImage;
    public XIUIGlyphText textEventRank;
    public XIUIText textScore;
    public LoadImage emblemImage;
    public XIUIGlyphText textPlayerRank;
    public XIUIText textPlayerName;
    public XIUIText textPlayerTitle;
    public List<CharacterIconButton> characterList = [];
    public RectTransform characterContainer;
    public SceneObject effectPlayer;

    /// <summary>The ranked player of the row, set when the row is filled.</summary>
    public ulong id;

    // A ranking list's row raises this with itself when touched, so the list learns whose detail to open.
    public EngineEvent<ModalRankListInfo> onClickRow = new();

    public void Touch() => onClickRow.Invoke(this);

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

    /// <summary>
    /// Fills a battle result's line: its emblem is the frame <see cref="eventRank"/>, which takes the rank's emblem
    /// index. The image changer is the ranking list's and is left alone here.
    /// </summary>
    public void SetData(RankData data, bool isPlayer)
    {
        if (!Fill(data, isPlayer, null))
            return;
        if (eventRank)
            eventRank.Num = (int)Emblem(data.numEventRank);
    }

    /// <summary>
    /// Fills a row of the ranking list: its emblem is the sprite <see cref="rankImage"/> shows for the rank's emblem
    /// index. The row's frame <see cref="eventRank"/> keeps what its asset shows; no code drives it in the list.
    /// </summary>
    public void SetRow(RankData data, bool isPlayer)
    {
        Fill(data, isPlayer, () =>
        {
            if (rankImage)
                rankImage.Num = (int)Emblem(data.numEventRank);
        });
    }

    // What a result's line and a list's row show alike: the place, score, emblem picture, rank, names, party and
    // the mark of the player's own line. A list's row sets its emblem right after the place, before the rest.
    private bool Fill(RankData data, bool isPlayer, System.Action setEmblem)
    {
        if (data == null)
            return false;
        if (textEventRank)
        {
            textEventRank.Num = data.numEventRank;
            textEventRank.sceneObject.SetActive(data.numEventRank > PodiumSize);
        }
        setEmblem?.Invoke();
        // The score is held as a long (the server's score is unsigned) and the widget's number takes an int, so the
        // bare digits go through the widget's text, under the same format.
        if (textScore)
            textScore.Text = data.numEventScore.ToString(CultureInfo.InvariantCulture);
        if (emblemImage)
            emblemImage.assetString = data.emblemAssetString ?? "";
        if (textPlayerRank)
            textPlayerRank.Num = data.numPlayerRank;
        // Another player's name, drawn as written so a tag in it cannot restyle the line.
        Nemor.UIUtils.SetPlayerText(textPlayerName, data.textPlayerName);
        if (textPlayerTitle)
            textPlayerTitle.Text = data.textPlayerTitle;
        var characters = data.characters;
        for (var i = 0; i < characterList.Count; i++)
        {
            var icon = characterList[i];
            if (!icon)
                continue;
            var shown = i < characters.Length && characters[i] != null;
            icon.sceneObject.SetActive(shown);
            if (!shown)
                continue;
            icon.viewModel = characters[i];
            icon.RefreshImmediate();
        }
        if (effectPlayer)
            effectPlayer.SetActive(isPlayer);
        return true;
    }

    /// <summary>
    /// Puts a fresh character icon in place of each slot of the line. Templates cannot list objects, so the slots
    /// are the container's children, in order; each icon takes its slot's place in the container and the slot goes.
    /// </summary>
    public void CreateCharacterIcons(ZUIScripts.IconButtonSetter setter, Vector3 scale)
    {
        var slots = new List<RectTransform>();
        if (characterList.Count == 0)
            foreach (var child in characterContainer)
                if (child is RectTransform slot)
                    slots.Add(slot);
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var icon = setter.SetChara(null, characterContainer, scale);
            if (!icon)
                return;
            if (icon.transform is RectTransform rect)
            {
                rect.anchorMin = slot.anchorMin;
                rect.anchorMax = slot.anchorMax;
                rect.pivot = slot.pivot;
                rect.sizeDelta = slot.sizeDelta;
                rect.anchoredPosition = slot.anchoredPosition;
            }
            icon.sceneObject.SetActive(false);
            // The party's icons only show who played: a touch on them is the line's own.
            icon.SetTouchEnable(false);
            characterList.Add(icon);
            Destroy(slot.sceneObject);
        }
    }
}
