using System.Collections.Generic;
using System.Globalization;
using Engine;
using Nemor.ViewModel;

/// <summary>
/// One character in depth: level, rarity, class and plus rank, the base stats with their level bonuses and the 3D
/// preview, which turns by drag; then the special art and the personal skill. Its buttons lead to the profile, the
/// dress change and back. Drawn once, by <see cref="Initialize"/>.
/// </summary>
public class ModalCharacterInfoUIView : MenuModalUIView<ModalCharacterInfo>
{
    private const int StatCount = 8;
    private const int VitIndex = 6;

    public static ModalCharacterInfoUIView original { get; set; }

    // The character's card: marks, names, level, preview and stat rows.
    public ZUIImageChanger classType;
    public ZUIImageChanger attackType;
    public AlignmentIcon rarity;
    public XIUIText textName;
    public XIUIText textSubName;
    public XIUIText textClassNumber;
    public CharacterRenderTexture charaRender;
    public XIUIText textLv;
    public XIUIText lvMax;
    public List<CharaInfoParam> paramList = [];

    // The basic information: attacks, special art and personal skill.
    public ZUIImageChanger attackTypeNormal;
    public ZUIImageChanger attackTypeCharge;
    public XIUIText textForceLv;
    public XIUIText forceLvMax;
    public XIUIText textForceAbilityName;
    public XIUIText textForceAbilityInfo;
    public XIUIText textPsName;
    public XIUIText textPsInfo;
    public XIUIText textPsValue;
    public XIUIText textPsValueMax;
    public SceneObject psValueContainer;

    public SceneObject btnChangeWear;
    public string stringLvMax = "MAX";
    public string stringEmpty = "なし";

    public static Handler<ModalCharacterInfoUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalCharacterInfoUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<ModalCharacterInfoUIView> AddView(ModalCharacterInfoUIView asset, UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    private Character chara => viewModel.partyMember.character;

    public override void Initialize()
    {
        SetCharaInfo();
        SetBasicInfo();
        IconMarks.SetActive(btnChangeWear, viewModel.useChangeWear);
        SetContaintsDisabled();
    }

    public void SetCharaInfo()
    {
        var c = chara;
        SetImage(classType, (int)c.classType);
        SetImage(attackType, (int)c.attackType);
        if (rarity != null)
        {
            rarity.SetIconCount(c.rarity);
            rarity.SetMaxIconCount(c.rarity);
        }
        IconMarks.SetNum(textLv, c.level);
        IconMarks.SetActive(lvMax, c.levelMax);
        if (c.levelMax)
            IconMarks.SetText(lvMax, stringLvMax);
        IconMarks.SetText(textName, c.shortName);
        IconMarks.SetText(textSubName, c.subName);
        IconMarks.SetText(textClassNumber, PlusRank(c));
        SetChara3D();
        SetCharaParam();
    }

    /// <summary>"+n/Max" at the top plus rank, "+n/max" below it, nothing at plus 0.</summary>
    public static string PlusRank(Character c)
    {
        if (c.classNumber < 1)
            return "";
        var n = c.classNumber.ToString(CultureInfo.InvariantCulture);
        return c.isClassMax ? $"+{n}/Max" : $"+{n}/{c.classNumberMax.ToString(CultureInfo.InvariantCulture)}";
    }

    public void SetChara3D()
    {
        if (charaRender != null)
            charaRender.ModelName = chara.modelName;
    }

    public void SetCharaParam()
    {
        var c = chara;
        var bases = c.statusBase.statusList;
        var rates = c.statusList;
        for (var i = 0; i < paramList.Count && i < StatCount; i++)
        {
            var row = paramList[i];
            if (row == null)
                continue;
            IconMarks.SetNum(row.textParam, bases[i]);
            var v = i == VitIndex ? 0f : rates[i];
            if (v > 0f)
            {
                IconMarks.SetFrame(row.upDownFrame, CharaInfoParam.FrameUp);
                IconMarks.SetText(row.textUp, v.ToString(CultureInfo.CurrentCulture));
            }
            else if (v < 0f)
            {
                IconMarks.SetFrame(row.upDownFrame, CharaInfoParam.FrameDown);
                IconMarks.SetText(row.textDown, v.ToString(CultureInfo.CurrentCulture));
            }
            else
                IconMarks.SetFrame(row.upDownFrame, CharaInfoParam.FrameNone);
        }
    }

    public void SetBasicInfo()
    {
        var c = chara;
        SetImage(attackTypeNormal, (int)c.attackType);
        SetImage(attackTypeCharge, (int)c.chargeAttackType);
        IconMarks.SetNum(textForceLv, c.forceAbilityLevel);
        IconMarks.SetActive(forceLvMax, c.forceAbilityLevelMaxNum > 0);
        if (c.forceAbilityLevelMaxNum > 0)
        {
            if (c.forceAbilityLevelMax)
                IconMarks.SetText(forceLvMax, stringLvMax);
            else
                IconMarks.SetNum(forceLvMax, c.forceAbilityLevelMaxNum);
        }
        IconMarks.SetText(textForceAbilityName, c.forceAbilityName);
        IconMarks.SetText(textForceAbilityInfo, c.forceAbilityInfo);
        if (!c.hasPersonalSkill)
        {
            IconMarks.SetText(textPsName, stringEmpty);
            IconMarks.SetText(textPsInfo, stringEmpty);
            IconMarks.SetActive(psValueContainer, false);
            return;
        }
        IconMarks.SetText(textPsName, c.personalSkillName);
        IconMarks.SetText(textPsInfo, c.personalSkillInfo);
        if (c.personalSkillNum != 0)
            IconMarks.SetText(textPsValue, "+" + c.personalSkillNum.ToString(CultureInfo.InvariantCulture));
        else
            IconMarks.SetNum(textPsValue, 0);
        if (c.personalSkillNum == c.personalSkillNumMax)
            IconMarks.SetText(textPsValueMax, stringLvMax);
        else
            IconMarks.SetNum(textPsValueMax, c.personalSkillNumMax);
        IconMarks.SetActive(psValueContainer, true);
    }

    /// <summary>After the dress modal closed: the preview shows the outfit now worn, and touch comes back.</summary>
    public void SetWear()
    {
        SetChara3D();
        SetContaintsTouchEnable(true);
    }

    public void OnClickProfile() => Tap(viewModel.actProfile);

    public void OnClickChangeWear() => Tap(viewModel.actChangeWear);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    protected override void Awake()
    {
        // Templates cannot list references: the stat rows are the CharaInfoParam objects in their authored order.
        if (paramList.Count == 0)
            paramList.AddRange(GetComponentsInChildren<CharaInfoParam>(true));
        base.Awake();
    }

    private static void SetImage(ZUIImageChanger changer, int index)
    {
        if (changer != null)
            changer.Num = index;
    }
}
