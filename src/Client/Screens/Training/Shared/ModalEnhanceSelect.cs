using System;
using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>
/// The material selection's model: the candidates of the shown kind, the selection in the order it was made, the
/// sort, the figures the selection yields, and the callbacks the selecting state binds.
/// </summary>
public class ModalEnhanceSelect : ViewModel
{
    /// <summary>One chosen entry: the owned record, its position among the candidates, and its units.</summary>
    public class MaterialInfo
    {
        public uint id;
        public int index;
        public int amount;
    }

    public IconButtonType iconButtonType;
    public VEK[] veks;
    public Gear[] gears;
    public VEKSortModel vekSortModel = new();
    public GearSortModel gearSortModel = new();
    public int numTip;
    public int numExp;
    public int numNeedCrenn;
    public int numPossesionCrenn;
    public int numSelectLimit;
    public List<MaterialInfo> materialInfoList = [];
    public int numTotalProbability;
    public int numSkillDefault;
    public int numSkillAdd;
    public int numSkillTotal;
    public bool isSkillTotalMax;
    public Action actSelect;
    public Action actSort;
    public Action actReturn;
    public Action actOk;
    public Action<VekIconButton> actClickVek;
    public Action<GearIconButton> actClickGear;
    public Action<VekIconButton> actClickStackableVek;
    public Action<GearIconButton> actClickStackableGear;
    public Action<VekIconButton> actLongPressVek;
    public Action<GearIconButton> actLongPressGear;
}

/// <summary>The count of one stackable material to use: its icon, what is held, what is chosen.</summary>
public class ModalConsumeMaterial : ViewModel
{
    public enum Category
    {
        VEK = 0,
        Gear = 1,
    }

    public Category category;
    public VEK vek;
    public Gear gear;
    public int numUse;
    public int numPossession;
    public Action actCalculation;
    public Action actReturn;
    public Action actOk;
}
