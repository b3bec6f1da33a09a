using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The top's sort parameters: each wraps the list's setter so that the parameter notes that the player applied a
/// model, and the top knows on return whether to rebuild its list.
/// </summary>
public static class TrainingTopSortParameters
{
    /// <summary>A sort parameter of the top: whether the player applied a model while it was open.</summary>
    public interface INoted
    {
        bool modified { get; set; }
    }

    public static TrainingTopVEKSortStateParameter VEK(
        TrainingTopMainStateParameter from,
        System.Action<VEKSortModel> setter,
        VEKSortModel initial
    ) =>
        Noting(
            new TrainingTopVEKSortStateParameter(from, UIViewPriority.Overlay, null, initial),
            setter,
            (sort, noted) => sort.vekSortAndFilterSetter = noted
        );

    public static TrainingTopGearSortStateParameter Gear(
        TrainingTopMainStateParameter from,
        System.Action<GearSortModel> setter,
        GearSortModel initial
    ) =>
        Noting(
            new TrainingTopGearSortStateParameter(from, UIViewPriority.Overlay, null, initial),
            setter,
            (sort, noted) => sort.gearSortAndFilterSetter = noted
        );

    public static TrainingTopCharacterSortStateParameter Character(
        TrainingTopMainStateParameter from,
        System.Action<CharacterSortModel> setter,
        CharacterSortModel initial
    ) =>
        Noting(
            new TrainingTopCharacterSortStateParameter(from, UIViewPriority.Overlay, null, initial),
            setter,
            (sort, noted) => sort.sortAndFilterSetter = noted
        );

    // The parameter's setter becomes the list's, after it has noted the change.
    private static TParameter Noting<TParameter, TModel>(
        TParameter sort,
        System.Action<TModel> setter,
        System.Action<TParameter, System.Action<TModel>> assign
    )
        where TParameter : INoted
    {
        assign(sort, chosen =>
        {
            sort.modified = true;
            setter(chosen);
        });
        return sort;
    }
}

public partial class TrainingTopVEKSortStateParameter : TrainingTopSortParameters.INoted;

public partial class TrainingTopGearSortStateParameter : TrainingTopSortParameters.INoted;

public partial class TrainingTopCharacterSortStateParameter : TrainingTopSortParameters.INoted;
