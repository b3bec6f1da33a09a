using System;

namespace Nemor.ViewModel;

/// <summary>
/// The capacity expansion: which box, what pays (items or gems), the slots a unit adds and may still be added, the
/// price of a unit, what is held, and the choice in slots and price.
/// </summary>
public class ModalGarageExtension : ViewModel
{
    public enum UseType
    {
        Item = 0,
        Gem = 1,
    }

    public IconButtonType iconButtonType;
    public UseType useType;
    public string useImageAssetString;
    public int numPlus;
    public int numPlusLimit;
    public int numUse;
    public int numPossession;
    public int numPlusResult;
    public int numUseResult;
    public Action actReturn;
    public Action actOk;
}
