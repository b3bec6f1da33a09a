/*
 * Lets one edit list work on weapons and gears alike, although VEK and Gear are separate classes
 * with their own members. The list marks items through IEquipmentItem, and each mark lands in the
 * item's own flag, so an icon showing that item picks it up on its next refresh. Slot and panel
 * icons show the same item objects as the list rows, so the view calls HideEditMarks on them after
 * each refresh.
 */
namespace Nemor.ViewModel
{
    /// <summary>What an edit list reads and marks on one weapon or gear, whatever the kind.</summary>
    public interface IEquipmentItem
    {
        uint itemId { get; }

        /// <summary>The master row; two pieces of one gear share it.</summary>
        uint itemMasterId { get; }
        /// <summary>
        /// The edit view only ever lowers this, for an item that sits in a pending slot; a pick
        /// that finds it true asks for consent first if a slot can take the item.
        /// </summary>
        bool itemEquipped { get; set; }
        bool itemSelected { get; set; }
        /// <summary>
        /// Recomputed on each marking pass: true while the item's index is in the pending slots.
        /// </summary>
        bool itemEdited { get; set; }
        string itemName { get; }
        Status itemStatus { get; }
    }

    public partial class VEK : IEquipmentItem
    {
        uint IEquipmentItem.itemId => id;
        uint IEquipmentItem.itemMasterId => masterId;

        bool IEquipmentItem.itemEquipped
        {
            get => isEquipped;
            set => isEquipped = value;
        }

        bool IEquipmentItem.itemSelected
        {
            get => isSelected;
            set => isSelected = value;
        }

        bool IEquipmentItem.itemEdited
        {
            get => isEdited;
            set => isEdited = value;
        }

        string IEquipmentItem.itemName => name;
        Status IEquipmentItem.itemStatus => status;
    }

    public partial class Gear : IEquipmentItem
    {
        uint IEquipmentItem.itemId => id;
        uint IEquipmentItem.itemMasterId => masterId;

        bool IEquipmentItem.itemEquipped
        {
            get => isEquipped;
            set => isEquipped = value;
        }

        bool IEquipmentItem.itemSelected
        {
            get => isSelected;
            set => isSelected = value;
        }

        bool IEquipmentItem.itemEdited
        {
            get => isEdited;
            set => isEdited = value;
        }

        string IEquipmentItem.itemName => name;
        Status IEquipmentItem.itemStatus => status;
    }
}

/// <summary>An icon of an edit list whose worn, selected and frame marks a slot or panel hides.</summary>
public interface IEquipmentIcon
{
    void HideEditMarks();
}

public partial class VekIconButton : IEquipmentIcon
{
    public void HideEditMarks()
    {
        HideIconSelectedRectTransform();
        HideIconEquippedRectTransform();
        HideFrameSelectedRectTransform();
    }
}

public partial class GearIconButton : IEquipmentIcon
{
    public void HideEditMarks()
    {
        HideIconSelectedRectTransform();
        HideIconEquippedRectTransform();
        HideFrameSelectedRectTransform();
    }
}
