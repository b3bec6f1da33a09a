/// <summary>One row of the title picker: the title's name and new badge.</summary>
public class ModalPlayerTitleItem : PlayerPickItem
{
    public void Set(Nemor.ViewModel.ModalPlayerTitle.TitleData entry) => Set(entry.textName, entry.isNew);
}
