using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// One member of a party card, or the supporter: name, sub name, class, rarity, level, the 3D model, and the weapon
/// and gear icons (a long press opens their detail). The information block shows the character, weapons or gear.
/// </summary>
public class QuestPartyMember : Behaviour
{
    public ZUICanvasGroupChanger infoContainer;
    public CharacterRenderTexture charaModel;
    public SceneObject vekContainer;
    public SceneObject gearContainer;
    public XIUIText textName;
    public XIUIText textSubName;
    public XIUIText textClassNumber;

    // The card's stars and its class and attack marks are drawn shapes, not sprites: a star controller or an image
    // changer would swap sprites that these do not have, so the stars are shown by count and the marks by frame.
    public SceneObject rarity;
    public XIUIFrame iconAttack;
    public XIUIFrame iconClass;
    public XIUIText textLv;
    public SceneObject btnSpAttack;
    public int IndexParty { get; set; }
    public int IndexMember { get; set; }
    public List<VekIconButton> vekList = [];
    public List<GearIconButton> gearList = [];

    public List<VekIconButton> supporterVekList = [];
    public List<GearIconButton> supporterGearList = [];

    private QuestPartyUIView parentView;

    // The raised events carry the member, so the sortie view knows whose detail was asked for.
    public EngineEvent<QuestPartyMember> onClickSpAttack = new();

    public void OnSpAttackButton() => onClickSpAttack.Invoke(this);

    protected override void Awake()
    {
        base.Awake();
        if (vekList.Count == 0 && vekContainer)
            vekList.AddRange(vekContainer.GetComponentsInChildren<VekIconButton>(true));
        if (gearList.Count == 0 && gearContainer)
            gearList.AddRange(gearContainer.GetComponentsInChildren<GearIconButton>(true));
        if (infoContainer && infoContainer.FrameKeys.Count == 0)
            foreach (Transform child in infoContainer.transform)
                if (child.GetComponent<CanvasGroup>() is { } group)
                    infoContainer.FrameKeys.Add(group);
    }

    public void SetMember(PartyMember data, QuestPartyUIView parent, int indexParty, int indexMember)
    {
        Fill(
            data.character,
            data.veks,
            data.gears,
            parent,
            indexParty,
            indexMember,
            parent.numTextLengthLimit - 1,
            vekList,
            gearList
        );
        // The button stands under the character; the weapon and gear pages need the card's foot for their icons.
        if (btnSpAttack)
            btnSpAttack.SetActive(
                data.character.hasSpAttack && parent.partyInfoType == QuestPartyUIView.PartyInfoType.Chara
            );
    }

    // The supporter's panel leaves the special-art button alone and carries none: the detail reads the player's own
    // characters only, and the point bonus of the supporter's weapons and gear is counted when the clear is granted.
    public void SetSupporter(Supporter data, QuestPartyUIView parent, int indexParty, int indexMember)
    {
        // The supporter's panel gathers its own slot icons at wake as a member's do; a layout that names the supporter
        // lists separately fills those instead.
        var vekIcons = supporterVekList.Count > 0 ? supporterVekList : vekList;
        var gearIcons = supporterGearList.Count > 0 ? supporterGearList : gearList;
        Fill(
            data.Character,
            data.Veks,
            data.Gears,
            parent,
            indexParty,
            indexMember,
            parent.numTextLengthLimit,
            vekIcons,
            gearIcons
        );
        // A character whose model row names no model has none; its render is cleared as an empty slot's.
        SetModel(data.Character.modelName ?? "", null);
    }

    private void Fill(
        Character character,
        VEK[] veks,
        Gear[] gears,
        QuestPartyUIView parent,
        int indexParty,
        int indexMember,
        int keep,
        List<VekIconButton> vekIcons,
        List<GearIconButton> gearIcons
    )
    {
        parentView = parent;
        Set(textName, character.shortName);
        // A character row without a sub name leaves that line empty.
        var sub = character.subName ?? "";
        // A limit of 0 would leave a member less than nothing to keep: the sub name then shows whole.
        if (sub.Length > parent.numTextLengthLimit && keep >= 0)
            sub = sub[..keep] + parent.textEndWord;
        Set(textSubName, sub);
        if (textClassNumber)
        {
            textClassNumber.sceneObject.SetActive(character.classNumber > 0);
            textClassNumber.Num = character.classNumber;
        }
        if (rarity)
        {
            var star = 0;
            foreach (Transform child in rarity.transform)
                child.sceneObject.SetActive(++star <= character.rarity);
        }
        FrameShow.Show(iconClass, (int)character.classType);
        if (iconAttack)
            iconAttack.Num = (int)character.attackType;
        if (textLv)
            textLv.Num = character.level;
        IndexParty = indexParty;
        IndexMember = indexMember;
        for (var k = 0; k < vekIcons.Count; k++)
        {
            var shown = k < veks.Length && veks[k] is { id: not 0 };
            vekIcons[k].sceneObject.SetActive(shown);
            if (!shown)
                continue;
            vekIcons[k].viewModel = veks[k];
            vekIcons[k].RefreshImmediate();
            var slot = k;
            vekIcons[k].RemoveAllLongPressListener();
            vekIcons[k].AddLongPressListener(_ => parentView.OnLongPressVek(IndexParty, IndexMember, slot));
        }
        for (var k = 0; k < gearIcons.Count; k++)
        {
            var shown = k < gears.Length && gears[k] is { id: not 0 };
            gearIcons[k].sceneObject.SetActive(shown);
            if (!shown)
                continue;
            gearIcons[k].viewModel = gears[k];
            gearIcons[k].RefreshImmediate();
            var slot = k;
            gearIcons[k].RemoveAllLongPressListener();
            gearIcons[k].AddLongPressListener(_ => parentView.OnLongPressGear(IndexParty, IndexMember, slot));
        }
    }

    public void SetModel(string modelName, System.Action onFinish)
    {
        if (!charaModel)
        {
            onFinish?.Invoke();
            return;
        }
        if (onFinish is null)
        {
            charaModel.ModelName = modelName;
            return;
        }
        charaModel.Load(modelName, false, onFinish);
    }

    // The pages are walked directly: a carousel item may be filled before its changer has gathered them.
    public void ChangeInfo(int num)
    {
        if (!infoContainer)
            return;
        infoContainer.num = num;
        var index = 0;
        foreach (Transform child in infoContainer.transform)
        {
            if (child.GetComponent<CanvasGroup>() is not { } group)
                continue;
            var shown = index++ == num;
            group.alpha = shown ? 1f : 0f;
            group.blocksRaycasts = shown;
        }
    }

    public void ChangeVekIconButton()
    {
        foreach (var icon in vekList)
            if (icon.sceneObject.activeSelf)
                icon.RefreshImmediate();
    }

    public void ChangeGearIconButton()
    {
        foreach (var icon in gearList)
            if (icon.sceneObject.activeSelf)
                icon.RefreshImmediate();
    }

    private static void Set(XIUIText text, string value)
    {
        if (text)
            text.Text = value;
    }
}

/// <summary>One party card of the carousel: its members in slot order.</summary>
public class QuestPartyParty : Behaviour
{
    public RectTransform rectTranform;
    public List<QuestPartyMember> memberList = [];

    protected override void Awake()
    {
        base.Awake();
        if (memberList.Count == 0)
            memberList.AddRange(sceneObject.GetComponentsInChildren<QuestPartyMember>(true));
    }
}

/// <summary>One mission line of the sortie's mission page.</summary>
public class QuestPartyMission : Behaviour
{
    public LoadImage iconReward;
    public XIUIText textMissionInfo;
    public XIUIText textRewardNum;
    public SceneObject iconClear;
}

/// <summary>One boost button: its step, what it consumes and what is held.</summary>
public class QuestPartyBoost : Behaviour
{
    public XIUIFrame magification;
    public XIUIText textNeed;
    public XIUIText textPossesion;
    public Animator effect;
}

public class QuestPartyVirtualCarouselRect : VirtualCarouselRect<Party, QuestPartyParty> { }
