using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

/// <summary>
/// The result of a draw: one row in a large panel, or every row as an icon in draw order; the lottery's buttons to
/// draw again, the gems held or the pay item, the tips gained and the gift box's note.
/// </summary>
public class LotteryResultUIView : LotteryPayUIView<LotteryResult>
{
    private const int OneRow = 0;
    private const int ManyRows = 1;
    private const float BackEffectSeconds = 0.3f;

    public static LotteryResultUIView original { get; set; }

    public VekIconButton vekIconTemplate;
    public GearIconButton gearIconTemplate;
    public ItemIconButton itemIconTemplate;
    public CharacterIconButton characterIconTemplate;
    public LotteryResultGroupClass characterIconClassTemplate;
    public LotteryResultGroupItem itemInfo;
    public ZUIScripts.ZUICharacterInformation charaInfo;
    public XIUIFrame resultContainer;
    public XIUIFrame itemTypeFrame;
    public SceneObject iconButtonContainer;
    public SceneObject lotteryButtonContainer;
    public List<LotteryTopGroupButton> lotteryButtonList = [];
    public SceneObject tipContainer;
    public XIUIText textGetTip;
    public SceneObject classGetBackEffect;
    public SceneObject sendGiftMessageContainer;

    public List<VekIconButton> vekList = [];
    public List<GearIconButton> gearList = [];
    public List<ItemIconButton> itemList = [];
    public List<CharacterIconButton> characterList = [];

    protected override void Awake()
    {
        // The asset cannot list the slots one by one: they are the button groups under their container, in order.
        // The icon templates are authored visible beside the rows, so they are put away until copied.
        if (lotteryButtonContainer)
            lotteryButtonList = [.. lotteryButtonContainer.GetComponentsInChildren<LotteryTopGroupButton>(true)];
        foreach (
            var template in new Behaviour[]
            {
                vekIconTemplate,
                gearIconTemplate,
                itemIconTemplate,
                characterIconTemplate,
                characterIconClassTemplate,
            }
        )
            if (template)
                template.sceneObject.SetActive(false);
        base.Awake();
    }

    public override void Initialize()
    {
        CheckResult();
        SetLotteryButton(lotteryButtonList, viewModel.lottery);
        SetPayItem(viewModel.lottery);
        SetTip();
        SetSendGiftMessage();
        SetContaintsTouchEnable(false);
    }

    public override void ContaintsIn()
    {
        base.ContaintsIn();
        if (!classGetBackEffect)
            return;
        classGetBackEffect.SetActive(true);
        var effect = classGetBackEffect.transform;
        effect.localScale = Vector3.zero;
        Tweens.Scale(effect, Vector3.one, BackEffectSeconds);
    }

    public override void ContaintsOut(System.Action onFinished)
    {
        base.ContaintsOut(onFinished);
        if (classGetBackEffect)
            classGetBackEffect.SetActive(false);
    }

    protected override void RefreshView() { }

    public override void ChangeVekIconButton()
    {
        foreach (var icon in vekList)
            icon.RefreshImmediate();
    }

    public override void ChangeGearIconButton()
    {
        foreach (var icon in gearList)
            icon.RefreshImmediate();
    }

    public void CheckResult()
    {
        var rows = viewModel.resultItems;
        if (rows.Length != 1)
        {
            if (resultContainer)
                resultContainer.Num = ManyRows;
            SetResultContinuity();
            return;
        }
        if (resultContainer)
            resultContainer.Num = OneRow;
        var row = rows[0];
        switch (row.iconButtonType)
        {
            case IconButtonType.Vek:
                SetOnce(0);
                SetResultOnceVek(row.vek);
                break;
            case IconButtonType.Gear:
                SetOnce(0);
                SetResultOnceGear(row.gear);
                break;
            case IconButtonType.Item:
                SetOnce(1);
                SetResultOnceItem(row.item);
                break;
            case IconButtonType.Chara:
                SetOnce(2);
                if (charaInfo)
                    charaInfo.Init(row.character);
                break;
        }
    }

    private void SetOnce(int type)
    {
        if (itemInfo && itemInfo.onceContainerType)
            itemInfo.onceContainerType.Num = type;
    }

    public void SetResultOnceVek(VEK vek)
    {
        if (itemTypeFrame)
            itemTypeFrame.Num = 0;
        if (!itemInfo)
            return;
        Set(itemInfo.textName, vek.name);
        SetRarity(vek.rarityMax, vek.rarity);
        Set(itemInfo.textLv, vek.level);
        SetStatus(vek.status, vek.needMp);
        Set(itemInfo.textVekType, vek.vekTypeString);
        Set(itemInfo.textRangeType, vek.rangeString);
        Set(itemInfo.textSkill, vek.activeSkillName);
        var rarity = RarityKey(vek.rarity);
        IconMarks.SetPicture(itemInfo.vekImage, vek.assetString);
        IconMarks.SetPicture(itemInfo.vekRarityBg, rarity);
        IconMarks.SetPicture(itemInfo.vekRarityFrame, rarity);
        IconMarks.SetFrame(itemInfo.attackType, (int)vek.attackType);
        IconMarks.SetFrame(itemInfo.vekType, (int)vek.vekType);
        IconMarks.SetFrame(itemInfo.attType, (int)vek.attributesType);
        if (itemInfo.iconNewVek)
            itemInfo.iconNewVek.SetActive(vek.isNew);
    }

    public void SetResultOnceGear(Gear gear)
    {
        if (itemTypeFrame)
            itemTypeFrame.Num = 1;
        if (!itemInfo)
            return;
        Set(itemInfo.textName, gear.name);
        SetRarity(gear.rarity, gear.rarity);
        Set(itemInfo.textLv, gear.level);
        SetStatus(gear.status, gear.needMp);
        Set(itemInfo.textSkill, gear.personalSkillName);
        IconMarks.SetPicture(itemInfo.gearImage, gear.assetString);
        IconMarks.SetPicture(itemInfo.gearRarityBg, RarityKey(gear.rarity));
        if (itemInfo.iconNewGear)
            itemInfo.iconNewGear.SetActive(gear.isNew);
    }

    private void SetRarity(int max, int lit)
    {
        if (!itemInfo.rarity)
            return;
        itemInfo.rarity.SetMaxIconCount(max);
        itemInfo.rarity.SetIconCount(lit);
    }

    private void SetStatus(Status status, int needMp)
    {
        Set(itemInfo.textHp, status.HP);
        Set(itemInfo.textMp, status.MP);
        Set(itemInfo.textAtp, status.ATP);
        Set(itemInfo.textDep, status.DFP);
        Set(itemInfo.textSor, status.SOR);
        Set(itemInfo.textMgr, status.MGR);
        Set(itemInfo.textVit, status.VIT);
        Set(itemInfo.textLck, status.LCK);
        Set(itemInfo.textNeedMp, needMp);
    }

    // The rarity frame pictures are keyed by the rarity as decimal text.
    private static string RarityKey(int rarity) => rarity.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetResultOnceItem(Item item)
    {
        if (!itemInfo)
            return;
        if (itemInfo.itemImage)
            itemInfo.itemImage.assetString = item.assetString;
        Set(itemInfo.textItemName, item.name);
        Set(itemInfo.textItemInfo, item.description);
        Set(itemInfo.textItemNum, item.number);
        if (itemInfo.iconNewItem)
            itemInfo.iconNewItem.SetActive(item.isNew);
    }

    private static void Set(XIUIText text, string value)
    {
        if (text)
            // A result whose master row is missing is left without a name; the text then shows none.
            text.Text = value ?? "";
    }

    private static void Set(XIUIText text, int value)
    {
        if (text)
            text.Num = value;
    }

    /// <summary>Every row as an icon, in draw order, kinds mixed in one container.</summary>
    public void SetResultContinuity()
    {
        ResetList();
        foreach (var row in viewModel.resultItems)
            switch (row.iconButtonType)
            {
                case IconButtonType.Chara:
                    SetIconButtonCharacter(row.character);
                    break;
                case IconButtonType.Vek:
                    SetIconButtonVek(row.vek);
                    break;
                case IconButtonType.Gear:
                    SetIconButtonGear(row.gear);
                    break;
                case IconButtonType.Item:
                    SetIconButtonItem(row.item);
                    break;
            }
    }

    public void ResetList()
    {
        foreach (var icon in vekList)
            Destroy(icon.sceneObject);
        foreach (var icon in gearList)
            Destroy(icon.sceneObject);
        foreach (var icon in itemList)
            Destroy(icon.sceneObject);
        foreach (var icon in characterList)
            Destroy(icon.sceneObject);
        vekList.Clear();
        gearList.Clear();
        itemList.Clear();
        characterList.Clear();
    }

    private T Stamp<T>(T template)
        where T : Behaviour
    {
        var icon = Instantiate(template, iconButtonContainer.transform, worldPositionStays: false);
        icon.transform.localScale = Vector3.one;
        icon.transform.localPosition = Vector3.zero;
        icon.sceneObject.SetActive(true);
        return icon;
    }

    /// <summary>One drawn row as a copy of its kind's icon, in the container, tapping through to its detail.</summary>
    private TButton AddIcon<TButton, TModel>(
        TButton template,
        TModel model,
        System.Action<TButton> onClick,
        List<TButton> icons
    )
        where TButton : ModelBasedIconButton<TModel>
        where TModel : ViewModel, new()
    {
        // Templates are used as the asset provides them: one it leaves out gives its kind's rows no icon.
        if (!template || !iconButtonContainer)
            return null;
        var icon = Stamp(template);
        icon.viewModel = model;
        icon.onClick.AddListener(_ =>
        {
            PlaySe(TapSound);
            onClick(icon);
        });
        icon.RefreshImmediate();
        icons.Add(icon);
        return icon;
    }

    public void SetIconButtonVek(VEK vek) => AddIcon(vekIconTemplate, vek, OnClickVek, vekList);

    public void SetIconButtonGear(Gear gear) => AddIcon(gearIconTemplate, gear, OnClickGear, gearList);

    public void SetIconButtonItem(Item item) => AddIcon(itemIconTemplate, item, OnClickItem, itemList);

    public void SetIconButtonCharacter(Character character)
    {
        if (AddIcon(characterIconTemplate, character, OnClickCharacter, characterList) is not { } icon)
            return;
        if (
            (character.classNumberGet > 0 || character.classOverItemAmount > 0)
            && characterIconClassTemplate
            && icon.container
        )
        {
            var badge = Instantiate(characterIconClassTemplate, icon.container, worldPositionStays: false);
            badge.transform.localScale = Vector3.one;
            badge.transform.localPosition = Vector3.zero;
            // Shown before it is filled: its texts clear themselves when they first wake.
            badge.sceneObject.SetActive(true);
            badge.Init(character);
        }
    }

    /// <summary>The draw-again buttons: the lottery's buttons but its free ones, in the slots there are.</summary>
    public void SetLotteryButton(List<LotteryTopGroupButton> btnList, Lottery data)
    {
        for (var i = 0; i < btnList.Count; i++)
        {
            var slot = btnList[i];
            if (
                i >= data.lotteryButtonList.Length
                || data.lotteryButtonList[i].lotteryButtonType == LotteryCommon.LotteryButtonType.Free
            )
            {
                slot.sceneObject.SetActive(false);
                continue;
            }
            slot.sceneObject.SetActive(true);
            // The top's slot fill serves here: it enables the button once after the parts, with the same value the
            // result would write for each part. It also gives the slot the lottery's id, which the slot's press hands
            // on with the button; left unset it would hand on an id of no lottery.
            LotteryTopUIView.FillSlot(slot, data.id, data.lotteryButtonList[i], textUnitList, stepVecList);
            slot.onPress = OnClickLottery;
        }
    }

    public void SetTip()
    {
        if (tipContainer)
            tipContainer.SetActive(viewModel.numGetTip > 0);
        Set(textGetTip, viewModel.numGetTip);
    }

    public void SetSendGiftMessage()
    {
        if (sendGiftMessageContainer)
            sendGiftMessageContainer.SetActive(viewModel.lottery.lotteryType != LotteryCommon.LotteryType.Free);
    }

    public void OnClickInfo() => Tap(viewModel.actInfo);

    public void OnClickProfile() => Tap(viewModel.actProfile);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    // The row icons are made here, and each icon's press hands itself on through these.
    [CalledByCode]
    public void OnClickVek(VekIconButton icon) => Tap(viewModel.actVek, icon);

    [CalledByCode]
    public void OnClickGear(GearIconButton icon) => Tap(viewModel.actGear, icon);

    [CalledByCode]
    public void OnClickItem(ItemIconButton icon) => Tap(viewModel.actItem, icon);

    [CalledByCode]
    public void OnClickCharacter(CharacterIconButton icon) => Tap(viewModel.actCharacter, icon);
}

/// <summary>The class badge on a drawn character's icon: the ranks gained, or the reward given at the most ranks.</summary>
public class LotteryResultGroupClass : Behaviour
{
    public XIUIGlyphText textClassNumberGet;
    public LoadImage classOverImage;
    public XIUIGlyphText classOverAmount;

    public void Init(Character chara)
    {
        if (textClassNumberGet)
        {
            textClassNumberGet.Num = chara.classNumberGet;
            textClassNumberGet.sceneObject.SetActive(chara.classNumberGet > 0);
        }
        if (classOverImage)
        {
            classOverImage.assetString = chara.classOverItemAssetString;
            classOverImage.sceneObject.SetActive(chara.classOverItemAmount > 0);
        }
        if (classOverAmount)
        {
            classOverAmount.Num = chara.classOverItemAmount;
            classOverAmount.sceneObject.SetActive(chara.classOverItemAmount > 0);
        }
    }
}

/// <summary>The one-row panel of a result: a weapon or gear with its figures, an item, or a character.</summary>
public class LotteryResultGroupItem : Behaviour
{
    public XIUIText textName;
    public AlignmentIcon rarity;
    public XIUIText textLv;
    public XIUIText textHp;
    public XIUIText textMp;
    public XIUIText textAtp;
    public XIUIText textDep;
    public XIUIText textSor;
    public XIUIText textMgr;
    public XIUIText textVit;
    public XIUIText textLck;
    public XIUIText textNeedMp;
    public XIUIText textSkill;
    public XIUIFrame itemTypeFrame;
    public XIUIText textVekType;
    public XIUIText textRangeType;
    public LoadImage vekImage;
    public LoadImage vekRarityBg;
    public LoadImage vekRarityFrame;
    public SceneObject iconNewVek;
    public XIUIFrame attackType;
    public XIUIFrame vekType;
    public XIUIFrame attType;
    public LoadImage gearImage;
    public LoadImage gearRarityBg;
    public SceneObject iconNewGear;
    public XIUIFrame onceContainerType;
    public LoadImage itemImage;
    public XIUIText textItemNum;
    public XIUIText textItemName;
    public XIUIText textItemInfo;
    public SceneObject iconNewItem;
}
