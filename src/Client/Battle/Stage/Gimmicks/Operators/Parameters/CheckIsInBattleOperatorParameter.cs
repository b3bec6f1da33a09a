/// <summary>The parameter record of <see cref="CheckIsInBattleOperator"/>.</summary>
public class CheckIsInBattleOperatorParameter
{
    public bool InBattle;
}
