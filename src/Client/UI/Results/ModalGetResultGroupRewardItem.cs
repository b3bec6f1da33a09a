using Engine;

/// <summary>One row of the get-result modal: a reward's name and amount.</summary>
public class ModalGetResultGroupRewardItem : Behaviour
{
    public XIUIText textRewardItemName;
    public XIUIText textRewardItemAmount;
}
