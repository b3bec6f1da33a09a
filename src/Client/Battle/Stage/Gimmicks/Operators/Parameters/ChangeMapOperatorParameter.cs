/// <summary>The parameter record of <see cref="ChangeMapOperator"/>.</summary>
public class ChangeMapOperatorParameter
{
    public MapElementComponent Map;
    public bool IsInit;
    public bool IsBoss;
}
