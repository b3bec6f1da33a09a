using Nemor.ViewModel;

namespace Nemor;

/// <summary>What a weapon sort state needs of its host: the modal's priority, the list's model and its setter.</summary>
public interface VEKSortStateParameter
{
    UIViewPriority modalSortVekUIViewPriority { get; }

    /// <summary>Applies a confirmed model to the host's list; it must copy what it keeps.</summary>
    System.Action<VEKSortModel> vekSortAndFilterSetter { get; }

    VEKSortModel initialSortModel { get; }
}

/// <summary>What a gear sort state needs of its host: the modal's priority, the list's model and its setter.</summary>
public interface GearSortStateParameter
{
    UIViewPriority modalSortGearUIViewPriority { get; }

    /// <summary>Applies a confirmed model to the host's list; it must copy what it keeps.</summary>
    System.Action<GearSortModel> gearSortAndFilterSetter { get; }

    GearSortModel initialSortModel { get; }
}

/// <summary>What a character sort state needs of its host: the modal's priority, the list's model and its setter.</summary>
public interface CharacterSortStateParameter
{
    UIViewPriority uiViewPriority { get; }

    /// <summary>Applies a confirmed model to the host's list; it must copy what it keeps.</summary>
    System.Action<CharacterSortModel> sortAndFilterSetter { get; }

    CharacterSortModel initialSortModel { get; }
}
