using Nemor.ViewModel;

namespace Nemor;

/// <summary>The character whose slots a change arranges and the slot (0 to 2) it opens on, -1 for none.</summary>
public interface EquipmentChangeTarget
{
    uint targetCharacterId { get; }
    int index { get; }
}

/// <summary>What the save of a change reads: the character and the opening screen's refresh after it.</summary>
public interface EquipmentChangeSave
{
    uint targetCharacterId { get; }
    System.Action equipmentSetter { get; }
}

/// <summary>What the owner of a weapon change reads: the list's priority, the character and the slot to focus.</summary>
public interface CharacterChangeVEKStateParameter : EquipmentChangeTarget
{
    UIViewPriority vekEditUIViewPriority { get; }
}

/// <summary>The weapon change's context: the list view and the owner's callbacks.</summary>
public interface CharacterChangeVEKStateMachineParameter : EquipmentChangeTarget
{
    UIView.Handler<VekEditUIView> vekEditUIView { get; }
    System.Action<VEKSortModel> vekSortAndFilterSetter { get; }
    System.Action applyChangeVEK { get; }
    System.Action equipmentSetter { get; }
}

public interface CharacterChangeVEKTopStateParameter : EquipmentChangeTarget
{
    UIView.Handler<VekEditUIView> vekEditUIView { get; }
}

public interface CharacterChangeVEKEnforceStateParameter : EquipmentChangeSave
{
    UIView.Handler<VekEditUIView> vekEditUIView { get; }
}

public interface CharacterChangeGearStateParameter : EquipmentChangeTarget
{
    UIViewPriority gearEditUIViewPriority { get; }
}

public interface CharacterChangeGearStateMachineParameter : EquipmentChangeTarget
{
    UIView.Handler<GearEditUIView> gearEditUIView { get; }
    System.Action<GearSortModel> gearSortAndFilterSetter { get; }
    System.Action applyChangeGear { get; }
    System.Action equipmentSetter { get; }
}

public interface CharacterChangeGearTopStateParameter : EquipmentChangeTarget
{
    UIView.Handler<GearEditUIView> gearEditUIView { get; }
}

public interface CharacterChangeGearEnforceStateParameter : EquipmentChangeSave
{
    UIView.Handler<GearEditUIView> gearEditUIView { get; }
}

/// <summary>The question before an item that another character wears is taken over.</summary>
public interface ChangeEquipmentConfirmStateParameter
{
    UIViewPriority modalCheckEditUIViewPriority { get; }
    ModalCheckEdit.IconType iconType { get; }
    VEK vek { get; }
    Gear gear { get; }
}
