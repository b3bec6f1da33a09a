/*
 * Fills one character's row on the result page and raises its shown level. Fill must come first,
 * as it stores the level that LevelUp later counts on from. CutSubName is shared with the ranking
 * members, so a change to it alters both pages.
 */
using System.Globalization;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using ZUIScripts;
using Character = Nemor.ViewModel.Character;

/// <summary>One party character of the result's second page, with its experience bar and level-ups.</summary>
public class BattleResultGroupCharacter : Behaviour
{
    public XIUIText textName;
    public XIUIText textSubName;
    public XIUIText textClassNumber;
    public ZUIRarityStarController rarity;
    public ZUIImageChanger iconAttack;
    public ZUIImageChanger iconClass;
    public XIUIText textLv;
    public SceneObject labelLvMax;
    public SceneObject iconLeader;
    public AnimationBar expGauge;
    public Animator lvupAnimator;
    public LoadImage portrait;
    /// <summary>
    /// The level now on show, kept apart from the view model, which LevelUp does not change.
    /// </summary>
    private int level;

    public void Fill(Character character, bool isLeader, float gauge, int lengthLimit, string endWord)
    {
        if (portrait)
            portrait.assetString = character.assetString ?? "";
        if (textName)
            textName.Text = character.shortName ?? "";
        if (textSubName)
            textSubName.Text = CutSubName(character.subName, lengthLimit, endWord);
        if (textClassNumber)
        {
            // Class number 0 hides the label, so the "+0" written next is not seen.
            textClassNumber.sceneObject.SetActive(character.classNumber > 0);
            textClassNumber.Text = "+" + character.classNumber.ToString(CultureInfo.InvariantCulture);
        }
        if (rarity)
        {
            rarity.SetMaxIconCount(character.rarity);
            rarity.SetIconCount(character.rarity);
        }
        if (iconAttack)
            iconAttack.Num = (int)character.attackType;
        if (iconClass)
            iconClass.Num = (int)character.classType;
        level = character.level;
        if (textLv)
            textLv.Num = level;
        if (labelLvMax)
            labelLvMax.SetActive(character.levelMax);
        if (iconLeader)
            iconLeader.SetActive(isLeader);
        if (expGauge)
            expGauge.Set(gauge);
    }

    /// <summary>A sub-name over the limit keeps limit − 1 characters and gets the end word.</summary>
    public static string CutSubName(string subName, int lengthLimit, string endWord)
    {
        // A limit of zero or less means no limit, and a name exactly at the limit stays whole.
        // With limit 8 and "…", a name of 10 characters keeps 7 and ends at 8 in all; a longer end
        // word would pass the limit.
        if (string.IsNullOrEmpty(subName) || lengthLimit <= 0 || subName.Length <= lengthLimit)
            return subName ?? "";
        return subName[..(lengthLimit - 1)] + endWord;
    }

    /// <summary>
    /// Adds one level per call, so a gain of three needs three calls. The gauge and the
    /// maximum-level label are not touched here.
    /// </summary>
    public void LevelUp()
    {
        level++;
        if (textLv)
            textLv.Num = level;
    }
}
