/// <summary>One row of the emblem picker: the emblem's picture, name and new badge.</summary>
public class ModalPlayerEmblemItem : PlayerPickItem
{
    public LoadImage emblem;

    public void Set(Nemor.ViewModel.ModalPlayerEmblem.EmblemData entry)
    {
        Set(entry.textName, entry.isNew);
        if (emblem)
            emblem.assetString = entry.assetString;
    }
}
