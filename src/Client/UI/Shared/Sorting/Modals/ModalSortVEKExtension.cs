using Nemor.ViewModel;

public static class ModalSortVEKExtension
{
    /// <summary>Copies the screen's model into the modal's own, so that nothing reaches the screen before OK.</summary>
    public static void Initialize(this ModalSortVek model, VEKSortModel sortModel) => model.sortModel.Clone(sortModel);
}
