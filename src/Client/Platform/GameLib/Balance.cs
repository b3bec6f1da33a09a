namespace CorvelGameLib;

/// <summary>The payment library's answer to a balance query.</summary>
public class Balance(int charge, int free)
{
    /// <summary>Paid gems.</summary>
    public int getCharge() => charge;

    /// <summary>Free gems.</summary>
    public int getFree() => free;
}
