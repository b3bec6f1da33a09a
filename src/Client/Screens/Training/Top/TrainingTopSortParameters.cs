using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The top's sort parameters: each wraps the list's setter so that the parameter notes that the player applied a
/// model, and the top knows on return whether to rebuild its list.
/// </summary>
public static class TrainingTopSortParameters
{
    public static TrainingTopVEKSortStateParameter VEK(
        TrainingTopMainStateParameter from,
        System.Action<VEKSortModel> setter,
        VEKSortModel initial
    )
    {
        var sort = new TrainingTopVEKSortStateParameter(from, UIViewPriority.Overlay, null, initial);
        sort.vekSortAndFilterSetter = Noting(setter, () => sort.modified = true);
        return sort;
    }

    public static TrainingTopGearSortStateParameter Gear(
        TrainingTopMainStateParameter from,
        System.Action<GearSortModel> setter,
        GearSortModel initial
    )
    {
        var sort = new TrainingTopGearSortStateParameter(from, UIViewPriority.Overlay, null, initial);
        sort.gearSortAndFilterSetter = Noting(setter, () => sort.modified = true);
        return sort;
    }

    public static TrainingTopCharacterSortStateParameter Character(
        TrainingTopMainStateParameter from,
        System.Action<CharacterSortModel> setter,
        CharacterSortModel initial
    )
    {
        var sort = new TrainingTopCharacterSortStateParameter(from, UIViewPriority.Overlay, null, initial);
        sort.sortAndFilterSetter = Noting(setter, () => sort.modified = true);
        return sort;
    }

    private static System.Action<T> Noting<T>(System.Action<T> setter, System.Action note) =>
        chosen =>
        {
            note();
            setter(chosen);
        };
}
