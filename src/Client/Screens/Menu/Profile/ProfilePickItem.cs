using Engine;
using Engine.UI;

/// <summary>One row of a profile picker: the name, the chosen mark and the new badge.</summary>
public class ProfilePickItem : Behaviour
{
    public Text textName;
    public XIUIFrame frame;
    public SceneObject badgeNew;
    public XIUIFrame picture;

    public System.Action onClick;

    public void Set(Nemor.ViewModel.ProfilePick.Entry entry, bool selected)
    {
        if (textName)
            textName.text = entry.name;
        if (badgeNew)
            badgeNew.SetActive(entry.isNew);
        if (picture)
            picture.Num = (int)entry.masterId;
        SetSelected(selected);
    }

    public void SetSelected(bool selected)
    {
        if (frame)
            frame.Num = selected ? 1 : 0;
    }

    public void OnClickItem() => onClick?.Invoke();
}
