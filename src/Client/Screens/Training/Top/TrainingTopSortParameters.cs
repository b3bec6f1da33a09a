using Nemor.ViewModel;

namespace Nemor;

// The top's sort parameters: each constructor wraps the list's setter so that the parameter notes that the player
// applied a model, and the top knows on return whether to rebuild its list.

public partial class TrainingTopVEKSortStateParameter
{
    public TrainingTopVEKSortStateParameter(
        TrainingTopStateMachineParameter parent,
        UIViewPriority modalSortVekUIViewPriority,
        System.Action<VEKSortModel> vekSortAndFilterSetter,
        VEKSortModel initialSortModel
    )
        : base(parent)
    {
        this.modalSortVekUIViewPriority = modalSortVekUIViewPriority;
        this.vekSortAndFilterSetter = SortSetters.Noting(vekSortAndFilterSetter, () => modified = true);
        this.initialSortModel = initialSortModel;
    }
}

public partial class TrainingTopGearSortStateParameter
{
    public TrainingTopGearSortStateParameter(
        TrainingTopStateMachineParameter parent,
        UIViewPriority modalSortGearUIViewPriority,
        System.Action<GearSortModel> gearSortAndFilterSetter,
        GearSortModel initialSortModel
    )
        : base(parent)
    {
        this.modalSortGearUIViewPriority = modalSortGearUIViewPriority;
        this.gearSortAndFilterSetter = SortSetters.Noting(gearSortAndFilterSetter, () => modified = true);
        this.initialSortModel = initialSortModel;
    }
}

public partial class TrainingTopCharacterSortStateParameter
{
    public TrainingTopCharacterSortStateParameter(
        TrainingTopStateMachineParameter parent,
        UIViewPriority uiViewPriority,
        System.Action<CharacterSortModel> sortAndFilterSetter,
        CharacterSortModel initialSortModel
    )
        : base(parent)
    {
        this.uiViewPriority = uiViewPriority;
        this.sortAndFilterSetter = SortSetters.Noting(sortAndFilterSetter, () => modified = true);
        this.initialSortModel = initialSortModel;
    }
}

internal static class SortSetters
{
    /// <summary>The setter that first makes the note, then hands the chosen model on.</summary>
    public static System.Action<T> Noting<T>(System.Action<T> setter, System.Action note) =>
        chosen =>
        {
            note();
            setter(chosen);
        };
}
