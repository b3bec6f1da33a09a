namespace Nemor.ViewModel;

/// <summary>
/// One step of one boost: its multiplier, the boost items it consumes and owns, and the gems it costs. An experience
/// step fills only the experience fields and a Crenn step only the Crenn ones.
/// </summary>
public class BoostInfo : ViewModel
{
    public enum BoostType
    {
        Exp = 0,
        Drop = 1,
        Crenn = 2,
    }

    public const int MaxBoostRatio = 4;

    public BoostType currentChangingType = BoostType.Drop;
    public int expRatio;
    public int expItemUseNum;
    public int expItemPosessionNum;
    public int expJemUseNum;
    public int dropRatio;
    public int dropItemUseNum;
    public int dropItemPosessionNum;
    public int dropJemUseNum;
    public int crennRatio;
    public int crennItemUseNum;
    public int crennItemPosessionNum;
    public int crennJemUseNum;
    public int jemPosessionNum;
    public GameData.Item item;

    /// <summary>Whether any boost is in force: a rate above 1.</summary>
    public bool IdBoost() => expRatio > 1 || dropRatio > 1 || crennRatio > 1;
}
