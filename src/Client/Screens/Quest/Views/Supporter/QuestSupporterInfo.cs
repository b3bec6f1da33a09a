using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// One supporter of the list: the player's line with the follow mark, the character, up to three weapons and three
/// gear, the stats and the comment, one block shown at a time. A quest's own supporter shows its label instead of the
/// login, rank and follow mark.
/// </summary>
public class QuestSupporterInfo : Behaviour
{
    public QuestSupporterUIView parent;
    public LoadImage iconEmblem;
    public XIUIText textPlayerTitle;
    public XIUIText textName;
    public XIUIText textRank;
    public XIUIFrame iconFollow;
    public CharacterIconButton chara;
    public SceneObject charaContainer;
    public XIUIText textLogin;
    public SceneObject labelNpc;
    public XIUIText textCharaName;
    public XIUIText textAbilityName;
    public XIUIText textAbilityInfo;
    public List<VekIconButton> vekList = [];
    public SceneObject vekContainer;
    public List<GearIconButton> gearList = [];
    public SceneObject gearContainer;
    public XIUIText textHp;
    public XIUIText textAtp;
    public XIUIText textMgr;
    public XIUIText textMp;
    public XIUIText textDfp;
    public XIUIText textVit;
    public XIUIText textSor;
    public XIUIText textLck;
    public XIUIText textComment;
    public XIUIFrame infoContainer;
    public CanvasGroup headerCanvasGroup;
    public CanvasGroup infoCanvasGroup;
    public Transform focusChild;
    public Transform cursolChild;

    // The entry's button raises this with the entry, so the view learns which supporter was chosen.
    public EngineEvent<QuestSupporterInfo> onClickEntry = new();

    public void Init(Supporter data, QuestSupporterUIView owner)
    {
        parent = owner;
        var model = owner.viewModel;
        QuestSupporterUIView.ApplyNpcRule(model);
        ChangeInfo((int)model.paramsFrame);
        ViewModel = data;
        if (iconEmblem)
            iconEmblem.assetString = data.emblemAssetString;
        // Another player's own words are drawn as they stand: tags in them stay letters.
        Nemor.UIUtils.SetPlayerText(textPlayerTitle, data.Title);
        Nemor.UIUtils.SetPlayerText(textName, data.Name);
        Set(textRank, data.Rank.ToString(CultureInfo.InvariantCulture));
        Set(textLogin, data.textLogin);
        Nemor.UIUtils.SetPlayerText(textComment, data.Comment);
        SetFollow(data);
        SetStatus(data);
        if (chara)
        {
            chara.viewModel = data.Character;
            chara.RefreshImmediate();
            chara.RemoveAllLongPressListener();
            chara.AddLongPressListener(_ => OnLongPressChara(chara));
        }
        for (var i = 0; i < vekList.Count; i++)
        {
            var shown = i < data.Veks.Length;
            vekList[i].sceneObject.SetActive(shown);
            if (!shown)
                continue;
            var vekButton = vekList[i];
            vekButton.viewModel = data.Veks[i];
            vekButton.RefreshImmediate();
            vekButton.RemoveAllLongPressListener();
            vekButton.AddLongPressListener(_ => OnLongPressVek(vekButton));
        }
        for (var i = 0; i < gearList.Count; i++)
        {
            var shown = i < data.Gears.Length;
            gearList[i].sceneObject.SetActive(shown);
            if (!shown)
                continue;
            var gearButton = gearList[i];
            gearButton.viewModel = data.Gears[i];
            gearButton.RefreshImmediate();
            gearButton.RemoveAllLongPressListener();
            gearButton.AddLongPressListener(_ => OnLongPressGear(gearButton));
        }
        var touchable = !model.useTutorial;
        if (headerCanvasGroup)
            headerCanvasGroup.blocksRaycasts = touchable;
        if (infoCanvasGroup)
            infoCanvasGroup.blocksRaycasts = touchable;
        var npc = data.isNpcSupporter;
        Show(labelNpc, npc);
        Show(textLogin?.sceneObject, !npc);
        Show(textRank?.sceneObject, !npc);
        Show(iconFollow?.sceneObject, !npc);
        var character = data.Character;
        // A character row without a name, or a supporter whose character was never filled in, has no name.
        var name = character.name ?? "";
        if (character is { classNumber: > 0 })
            name += " +" + character.classNumber.ToString(CultureInfo.InvariantCulture);
        Set(textCharaName, name);
        Set(textAbilityName, character.forceAbilityName);
        Set(textAbilityInfo, character.forceAbilityInfo);
    }

    public void OnClickSupporterEntry() => onClickEntry.Invoke(this);

    // This game's entry template (the supporter view's asset) already holds its character icon and one weapon and
    // one gear icon in each of its three slots, so waking stamps none through the icon setter: it only collects
    // them, and every copy of the entry carries its own.
    protected override void Awake()
    {
        base.Awake();
        if (vekList.Count == 0 && vekContainer)
            vekList.AddRange(vekContainer.GetComponentsInChildren<VekIconButton>(true));
        if (gearList.Count == 0 && gearContainer)
            gearList.AddRange(gearContainer.GetComponentsInChildren<GearIconButton>(true));
        if (!chara && charaContainer)
            chara = charaContainer.GetComponentInChildren<CharacterIconButton>(true);
    }

    public void SetFollow(Supporter data)
    {
        FrameShow.Show(iconFollow, (data.isFollow ? 1 : 0) + (data.isFollower ? 2 : 0));
    }

    public void SetStatus(Supporter data)
    {
        var status = data.Status;
        Set(textHp, status.HP.ToString(CultureInfo.InvariantCulture));
        Set(textAtp, status.ATP.ToString(CultureInfo.InvariantCulture));
        Set(textMgr, status.MGR.ToString(CultureInfo.InvariantCulture));
        Set(textMp, status.MP.ToString(CultureInfo.InvariantCulture));
        Set(textDfp, status.DFP.ToString(CultureInfo.InvariantCulture));
        Set(textVit, status.VIT.ToString(CultureInfo.InvariantCulture));
        Set(textSor, status.SOR.ToString(CultureInfo.InvariantCulture));
        Set(textLck, status.LCK.ToString(CultureInfo.InvariantCulture));
    }

    public void ChangeInfo(int num)
    {
        FrameShow.Show(infoContainer, num);
    }

    /// <summary>A long press on the character asks the view for its details, with the supporter shown.</summary>
    public void OnLongPressChara(CharacterIconButton button) => parent.OnLongPressChara(this, button.viewModel);

    public void OnLongPressVek(VekIconButton button) => parent.OnLongPressVek(this, button.viewModel);

    public void OnLongPressGear(GearIconButton button) => parent.OnLongPressGear(this, button.viewModel);

    public Supporter ViewModel { get; set; }

    private static void Set(XIUIText text, string value)
    {
        if (text)
            text.Text = value;
    }

    private static void Show(SceneObject target, bool active)
    {
        if (target)
            target.SetActive(active);
    }
}

public class QuestSupporterVirtualScrollView : DynamicVirtualScrollView<Supporter, QuestSupporterInfo> { }
