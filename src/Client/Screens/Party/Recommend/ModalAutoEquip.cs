/*
 * Carries the recommendation modal's choices between its view, which writes them as buttons are
 * pressed, and the recommendation state, which sets the kind and the callbacks and hands the model
 * to the ranking on OK.
 */
namespace Nemor.ViewModel;

/// <summary>The criteria of a recommendation: the kind, the tab and its criterion, and the weapon switches.</summary>
public class ModalAutoEquip : ViewModel
{
    public enum ContaintsType
    {
        Vek = 0,
        Gear = 1,
    }

    public enum TabType
    {
        Simple = 0,
        Detail = 1,
    }

    public enum SimpleType
    {
        Strength = 0,
        Attack = 1,
        Deffence = 2,
    }

    /// <summary>
    /// Values are button positions: the view casts a list index to this enum, so index 3 means Lck.
    /// </summary>
    public enum ParamType
    {
        Strength = 0,
        Hp = 1,
        Mp = 2,
        Lck = 3,
        Atp = 4,
        Sor = 5,
        Dfp = 6,
        Mgr = 7,
    }

    public const int RangeCount = 2;
    public const int AttackCount = 5;
    public const int AttributeCount = 7;

    public ContaintsType autoType;
    public TabType tabType;
    public SimpleType simpleType;
    public ParamType paramType;
    public bool[] range = new bool[RangeCount];
    public bool[] attack = new bool[AttackCount];
    public bool[] attribute = new bool[AttributeCount];
    public System.Action actReturn;
    public System.Action actOk;
}
