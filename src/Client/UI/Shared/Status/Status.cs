namespace Nemor.ViewModel;

/// <summary>
/// The eight displayed stats of a character, weapon or gear. Holders keep one and let
/// <see cref="StatusViewModelExtension"/> overwrite it on each refresh.
/// </summary>
public class Status : ViewModel
{
    public int HP;
    public int MP;
    public int ATP;
    public int DFP;
    public int SOR;
    public int MGR;
    public int VIT;
    public int LCK;

    /// <summary>A new array in the order HP, MP, ATP, DFP, SOR, MGR, VIT, LCK.</summary>
    public int[] statusList => [HP, MP, ATP, DFP, SOR, MGR, VIT, LCK];

    /// <summary>The total power shown for a character: all eight stats added.</summary>
    public int strength => HP + MP + ATP + DFP + MGR + VIT + SOR + LCK;
}
