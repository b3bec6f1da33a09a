using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Character = Nemor.ViewModel.Character;

/// <summary>One party character of the result's second page, with its experience bar and level-ups.</summary>
public class BattleResultGroupCharacter : BattleResultCharacterRow
{
    public AnimationBar expGauge;
    public Animator lvupAnimator;

    public void Fill(Character character, bool isLeader, float gauge, int lengthLimit, string endWord)
    {
        FillCharacter(character, isLeader, lengthLimit, endWord);
        if (expGauge)
            expGauge.Set(gauge);
    }

    public void LevelUp()
    {
        level++;
        if (textLv)
            textLv.Num = level;
    }
}
