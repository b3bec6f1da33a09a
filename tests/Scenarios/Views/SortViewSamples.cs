using Nemor.ViewModel;

namespace Scenarios.Views;

/// <summary>Sort settings a player might leave: a key other than the default and a few values switched off.</summary>
public static class SortViewSamples
{
    public static void FillVek(ModalSortVekUIView view)
    {
        var model = view.viewModel.sortModel;
        model.priority = VEKSortModel.Priority.Atp;
        model.attributeTypes[ViewModel.AttributesType.DARK] = false;
        model.ranges[VEK.Range.LONG] = false;
    }

    public static void FillCharacter(ModalSortCharacterUIView view)
    {
        var model = view.viewModel.sortModel;
        model.order = CharacterSortModel.Order.Ascending;
        model.genders[Character.Gender.FEMALE] = false;
    }

    public static void FillGear(ModalSortGearUIView view) =>
        view.viewModel.sortModel.priority = GearSortModel.Priority.Hp;
}
