/// <summary>The parameter record of <see cref="WarpToPlayerPositionOperator"/>.</summary>
public class WarpToPlayerPositionOperatorParameter
{
    public int GroupID;
}
