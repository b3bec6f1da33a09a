/*
 * Fills one member's widgets for the ranking result, whose view calls Fill for each character it
 * shows and passes the first as leader. Widgets that are not assigned are skipped.
 */
using System.Globalization;
using Engine;
using Character = Nemor.ViewModel.Character;

/// <summary>One character of the party that set the ranking score: portrait, names, class, level and leader mark.</summary>
public class BattleResultRankingMember : Behaviour
{
    public LoadImage charaRender;
    public XIUIText textName;
    public XIUIText textSubName;
    public XIUIText textClassNumber;
    public XIUIText textLv;
    public SceneObject labelLvMax;
    public SceneObject iconLeader;

    public void Fill(Character character, bool isLeader, int lengthLimit, string endWord)
    {
        if (charaRender)
            charaRender.assetString = character.assetString ?? "";
        if (textName)
            textName.Text = character.shortName ?? "";
        // Uses the same cutting rule as the party rows of the result, so a sub-name reads alike on
        // both when the limit and end word match.
        if (textSubName)
            textSubName.Text = BattleResultGroupCharacter.CutSubName(character.subName, lengthLimit, endWord);
        if (textClassNumber)
        {
            // Hidden at class number 0, where the text would read "+0".
            textClassNumber.sceneObject.SetActive(character.classNumber > 0);
            textClassNumber.Text = "+" + character.classNumber.ToString(CultureInfo.InvariantCulture);
        }
        if (textLv)
            textLv.Num = character.level;
        if (labelLvMax)
            labelLvMax.SetActive(character.levelMax);
        if (iconLeader)
            iconLeader.SetActive(isLeader);
    }
}
