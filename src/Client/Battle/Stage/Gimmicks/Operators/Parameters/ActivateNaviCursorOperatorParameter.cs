/// <summary>The parameter record of <see cref="ActivateNaviCursorOperator"/>.</summary>
public class ActivateNaviCursorOperatorParameter
{
    public bool IsActive;
}
