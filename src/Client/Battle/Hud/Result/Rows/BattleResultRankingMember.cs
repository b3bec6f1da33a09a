using Character = Nemor.ViewModel.Character;

/// <summary>One character of the party that set the ranking score, as the result's character row without its gauge.</summary>
public class BattleResultRankingMember : BattleResultCharacterRow
{
    public void Fill(Character character, bool isLeader, int lengthLimit, string endWord) =>
        FillCharacter(character, isLeader, lengthLimit, endWord);
}
