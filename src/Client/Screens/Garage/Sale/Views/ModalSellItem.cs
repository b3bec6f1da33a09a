using System;

namespace Nemor.ViewModel;

/// <summary>The amount picker of one stacked weapon, one stacked gear or one item: how many go and what they bring.</summary>
public class ModalSellItem : ViewModel
{
    public enum Category
    {
        VEK = 0,
        Gear = 1,
        Item = 2,
    }

    public Category category = Category.Item;
    public VEK vek;
    public Gear gear;
    public Item item;
    public int numSell;
    public int numPossession;
    public int numTip;
    public int numCrenn;
    public Action actCalculation;
    public Action actReturn;
    public Action actOk;
}
