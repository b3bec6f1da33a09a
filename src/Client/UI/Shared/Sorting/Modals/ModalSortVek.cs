namespace Nemor.ViewModel;

/// <summary>A weapon list's sort modal.</summary>
public class ModalSortVek : ModalSort<VEKSortModel> { }
