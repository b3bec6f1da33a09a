namespace Nemor.ViewModel;

/// <summary>The boost rates in force and which of them is being changed.</summary>
public class BoostInfo : ViewModel
{
    public enum ChangingType
    {
        Exp = 0,
        Drop = 1,
        Crenn = 2,
    }

    public int expRatio;
    public int dropRatio;
    public int crennRatio;
    public ChangingType currentChangingType;

    /// <summary>Whether any boost is in force: a rate above 1.</summary>
    public bool IdBoost => expRatio > 1 || dropRatio > 1 || crennRatio > 1;
}
