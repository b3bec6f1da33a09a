/*
 * Copies one character's values into a set of widgets. Awake gathers the stat rows, Init writes
 * the whole block and ends with SetCharaParam, which can also be called alone to redraw just the
 * rows. Rows and stats are matched by position only, so the order of paramList must follow the
 * order of the character's status lists. Nothing here listens to the model, so a changed character
 * shows only after another call. Init on a block that has not woken yet writes no stat rows,
 * unless paramList was filled beforehand.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace ZUIScripts;

/// <summary>
/// A block of one character's details for the lottery's pick-up and result: class and attack marks, stars, names,
/// level, plus rank and what was gained, the special art and personal skill, the stat rows and the 3D model.
/// </summary>
public class ZUICharacterInformation : Behaviour
{
    /// <summary>
    /// Caps both the rows gathered and the rows written. The two status lists need an entry for
    /// each row written, or the indexing in SetCharaParam throws.
    /// </summary>
    private const int StatCount = 8;

    // A bonus shows at most seven significant digits, so a third reads 0.3333333.
    private const string BonusFormat = "G7";

    /// <summary>One stat row: the base value and whether the level bonus raises or lowers it.</summary>
    [System.Serializable]
    public class Param
    {
        public XIUIText textParam;
        public XIUIFrame upDownFrame;
        public XIUIText textUp;
        public XIUIText textDown;
    }

    public RectTransform rectTransform;
    /// <summary>
    /// True shows the short name with the sub name beside it; false shows the full name and hides
    /// the sub name.
    /// </summary>
    public bool useSubName;
    public ZUIImageChanger classType;
    public ZUIImageChanger attackType;
    public ZUIRarityStarController rarity;
    public XIUIText textName;
    public XIUIText textSubName;
    public CharacterRenderTexture charaRender;
    public XIUIText textLv;
    public SceneObject lvMax;
    public XIUIText textClassNumber;
    public XIUIGlyphText textClassNumberGet;
    public LoadImage classOverImage;
    public XIUIGlyphText classOverAmount;
    public SceneObject classGetContainer;
    public SceneObject iconNew;
    public XIUIText textAbilityName;
    public XIUIText textAbilityInfo;
    public XIUIText textPsName;
    public XIUIText textPsInfo;
    public List<Param> paramList = [];
    /// <summary>
    /// Stands in for both the name and the description of the personal skill when the character has
    /// none.
    /// </summary>
    public string stringEmpty = "";

    // A template writes its stat rows as row components beneath the block, in the order of the stats; a copy of the
    // block finds its own.
    protected override void Awake()
    {
        // Rows already listed win; the search below runs only for an empty list.
        if (paramList.Count > 0)
            return;
        // The argument true takes in inactive rows as well. With ten rows found, the first eight
        // are kept and the last two ignored.
        foreach (var row in GetComponentsInChildren<CharaInfoParam>(true))
            if (paramList.Count < StatCount)
                paramList.Add(
                    new Param
                    {
                        textParam = row.textParam,
                        upDownFrame = row.upDownFrame,
                        textUp = row.textUp,
                        textDown = row.textDown,
                    }
                );
    }

    public void Init(Character chara)
    {
        // The enum's number is used as the index into the changer's sprite list, so the sprites
        // must be in enum order. A number outside the list leaves the previous sprite showing.
        if (classType)
            classType.Num = (int)chara.classType;
        if (attackType)
            attackType.Num = (int)chara.attackType;
        if (rarity)
        {
            // Both counts are the rarity, so unlit stars are never left in view: with rarity 3 and
            // five stars, the first three are lit and shown, the other two unlit and hidden.
            rarity.SetIconCount(chara.rarity);
            rarity.SetMaxIconCount(chara.rarity);
        }
        if (useSubName)
        {
            IconMarks.SetText(textName, chara.shortName);
            IconMarks.SetActive(textSubName, true);
            IconMarks.SetText(textSubName, chara.subName);
        }
        else
        {
            IconMarks.SetText(textName, chara.name);
            IconMarks.SetActive(textSubName, false);
        }
        IconMarks.SetNum(textClassNumber, chara.classNumber);
        IconMarks.SetActive(textClassNumber, chara.classNumber > 0);
        IconMarks.SetNum(textClassNumberGet, chara.classNumberGet);
        // A LoadImage that has not been enabled yet only remembers this name and loads it on
        // enabling, which the activation further down can bring about. One already enabled loads
        // at once, unless the name is unchanged.
        if (classOverImage)
            classOverImage.assetString = chara.classOverItemAssetString;
        if (classOverAmount)
        {
            IconMarks.SetActive(classOverAmount, chara.classOverItemAmount > 0);
            classOverAmount.Num = chara.classOverItemAmount;
        }
        IconMarks.SetNum(textLv, chara.level);
        IconMarks.SetActive(lvMax, chara.levelMax);
        if (charaRender)
            charaRender.ModelName = chara.modelName;
        IconMarks.SetActive(iconNew, chara.isNew);
        IconMarks.SetText(textAbilityName, chara.forceAbilityName);
        IconMarks.SetText(textAbilityInfo, chara.forceAbilityInfo);
        IconMarks.SetText(textPsName, chara.hasPersonalSkill ? chara.personalSkillName : stringEmpty);
        IconMarks.SetText(textPsInfo, chara.hasPersonalSkill ? chara.personalSkillInfo : stringEmpty);
        if (classGetContainer)
        {
            // Either gain opens the container, and each part is then shown by its own amount. With
            // a class number gain of 0 and 5 items, the container, item image and item amount show
            // while the gained number is hidden.
            var gainedItem = chara.classOverItemAmount > 0;
            classGetContainer.SetActive(chara.classNumberGet >= 1 || gainedItem);
            IconMarks.SetActive(textClassNumberGet, chara.classNumberGet > 0);
            IconMarks.SetActive(classOverAmount, gainedItem);
            IconMarks.SetActive(classOverImage, gainedItem);
        }
        SetCharaParam(chara);
    }

    public void SetCharaParam(Character chara)
    {
        // Both lists are read at the same index: bases gives the number shown, rates the bonus
        // beside it.
        var rates = chara.statusList;
        var bases = chara.statusBase.statusList;
        for (var k = 0; k < paramList.Count && k < StatCount; k++)
        {
            var row = paramList[k];
            // A null row is skipped but still uses up its index, so the rows after it keep their
            // own stats.
            if (row is null)
                continue;
            IconMarks.SetNum(row.textParam, bases[k]);
            var rate = rates[k];
            // The sign picks the frame and the text: 0.5 goes to textUp, -0.25 to textDown with
            // its minus sign, and 0 changes the frame alone. The text not chosen keeps its old
            // content, so the frame must be switched on every call.
            if (rate > 0f)
            {
                IconMarks.SetFrame(row.upDownFrame, CharaInfoParam.FrameUp);
                IconMarks.SetText(row.textUp, rate.ToString(BonusFormat, CultureInfo.CurrentCulture));
            }
            else if (rate < 0f)
            {
                IconMarks.SetFrame(row.upDownFrame, CharaInfoParam.FrameDown);
                IconMarks.SetText(row.textDown, rate.ToString(BonusFormat, CultureInfo.CurrentCulture));
            }
            else
                IconMarks.SetFrame(row.upDownFrame, CharaInfoParam.FrameNone);
        }
    }
}
