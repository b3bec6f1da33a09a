/// <summary>The parameter record of <see cref="ActivateGimmickGroupOperator"/>.</summary>
public class ActivateGimmickGroupOperatorParameter
{
    public int GroupID;
}
