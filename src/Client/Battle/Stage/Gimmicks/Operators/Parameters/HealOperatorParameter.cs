/// <summary>The parameter record of <see cref="HealOperator"/>.</summary>
public class HealOperatorParameter
{
    public enum EHealType
    {
        HP = 0,
        MP = 1,
    }

    public EHealType HealType;
}
