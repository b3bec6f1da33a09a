using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// A player's profile: emblem, title, name, rank and its progress, id and comment, the purses and the party leader.
/// On the player's own profile the four edit entries show.
/// </summary>
public class ModalProfileUIView : MenuModalUIView<ModalProfile>
{
    public static ModalProfileUIView original { get; set; }

    public XIUIFrame emblem;
    public Text textRank;
    public RectTransform expGauge;
    public Text textId;
    public Text textPlayerTitle;
    public Text textPlayerName;
    public Text textComment;
    public Text textCrenn;
    public Text textGem;
    public Text textTip;
    public Text textCharaName;
    public Text textCharaLv;
    public SceneObject playerObj;

    public static Handler<ModalProfileUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;

    public override void Initialize()
    {
        UpdatePlayerInfo();
        if (playerObj)
            playerObj.SetActive(viewModel.isPlayerSelf);
        SetText(textCrenn, viewModel.numCrenn.ToString("N0", CultureInfo.InvariantCulture));
        SetText(textGem, viewModel.numGem.ToString("N0", CultureInfo.InvariantCulture));
        SetText(textTip, viewModel.numTip.ToString("N0", CultureInfo.InvariantCulture));
        SetText(textCharaName, viewModel.textCharaName);
        SetText(textCharaLv, viewModel.numLv > 0 ? "Lv." + viewModel.numLv.ToString(CultureInfo.InvariantCulture) : "");
        SetContaintsDisabled();
    }

    /// <summary>Redraws the player's card alone, after an edit.</summary>
    public void UpdatePlayerInfo()
    {
        var model = viewModel;
        if (emblem)
            emblem.Num = (int)model.masterEmblemId;
        SetText(textRank, "Rank " + model.numRank.ToString(CultureInfo.InvariantCulture));
        if (expGauge)
            expGauge.anchorMax = new Vector2(Mathf.Clamp01(model.perExp), expGauge.anchorMax.y);
        SetText(textId, "ID " + model.textPlayerId);
        SetText(textPlayerTitle, model.textPlayerTitle.Length > 0 ? model.textPlayerTitle : "称号なし");
        SetText(textPlayerName, model.textPlayerName);
        SetText(textComment, model.textComment.Length > 0 ? model.textComment : "ひとことを書いてみよう");
    }

    public void OnClickChangeEmblem() => Tap(viewModel.actChangeEmblem);

    public void OnClickChangePlayerTitle() => Tap(viewModel.actChangePlayerTitle);

    public void OnClickChangePlayerName() => Tap(viewModel.actChangePlayerName);

    public void OnClickChangeComment() => Tap(viewModel.actChangeComment);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    private static void SetText(Text text, string value)
    {
        if (text)
            text.text = value ?? "";
    }
}
