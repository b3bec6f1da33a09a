using Nemor.ViewModel;

namespace Nemor;

/// <summary>What the owner of a weapon change reads: the list's priority, the character and the slot to focus.</summary>
public interface CharacterChangeVEKStateParameter
{
    UIViewPriority vekEditUIViewPriority { get; }
    uint targetCharacterId { get; }
    int index { get; }
}

/// <summary>The weapon change's context: the list view and the owner's callbacks.</summary>
public interface CharacterChangeVEKStateMachineParameter
{
    uint targetCharacterId { get; }
    int index { get; }
    UIView.Handler<VekEditUIView> vekEditUIView { get; }
    System.Action<VEKSortModel> vekSortAndFilterSetter { get; }
    System.Action applyChangeVEK { get; }
    System.Action equipmentSetter { get; }
}

public interface CharacterChangeVEKTopStateParameter
{
    UIView.Handler<VekEditUIView> vekEditUIView { get; }
    uint targetCharacterId { get; }
    int index { get; }
}

public interface CharacterChangeVEKEnforceStateParameter
{
    UIView.Handler<VekEditUIView> vekEditUIView { get; }
    uint targetCharacterId { get; }
    System.Action equipmentSetter { get; }
}

public interface CharacterChangeGearStateParameter
{
    UIViewPriority gearEditUIViewPriority { get; }
    uint targetCharacterId { get; }
    int index { get; }
}

public interface CharacterChangeGearStateMachineParameter
{
    uint targetCharacterId { get; }
    int index { get; }
    UIView.Handler<GearEditUIView> gearEditUIView { get; }
    System.Action<GearSortModel> gearSortAndFilterSetter { get; }
    System.Action applyChangeGear { get; }
    System.Action equipmentSetter { get; }
}

public interface CharacterChangeGearTopStateParameter
{
    UIView.Handler<GearEditUIView> gearEditUIView { get; }
    uint targetCharacterId { get; }
    int index { get; }
}

public interface CharacterChangeGearEnforceStateParameter
{
    UIView.Handler<GearEditUIView> gearEditUIView { get; }
    uint targetCharacterId { get; }
    System.Action equipmentSetter { get; }
}

/// <summary>The question before an item that another character wears is taken over.</summary>
public interface ChangeEquipmentConfirmStateParameter
{
    UIViewPriority modalCheckEditUIViewPriority { get; }
    ModalCheckEdit.IconType iconType { get; }
    VEK vek { get; }
    Gear gear { get; }
}
