/*
 * Shows one emblem entry: Set sends the name and new flag through the row interface's shared
 * method, then gives the picture's asset string to the image. The explicit members expose this
 * row's own fields to that shared code.
 */
using Engine;
using Engine.UI;

/// <summary>One row of the emblem picker: the emblem's picture, name and new badge.</summary>
public class ModalPlayerEmblemItem : Behaviour, IPlayerPickItem
{
    public ZUIScripts.ButtonExtends btn;
    public LoadImage emblem;
    public SceneObject iconNew;
    public Text textName;
    public int index;

    ZUIScripts.ButtonExtends IPlayerPickItem.btn => btn;

    SceneObject IPlayerPickItem.iconNew => iconNew;

    Text IPlayerPickItem.textName => textName;

    int IPlayerPickItem.index
    {
        get => index;
        set => index = value;
    }

    public void Set(Nemor.ViewModel.ModalPlayerEmblem.EmblemData entry)
    {
        ((IPlayerPickItem)this).SetNameAndBadge(entry.textName, entry.isNew);
        // A row without a picture still shows its name and badge.
        if (emblem)
            emblem.assetString = entry.assetString;
    }
}
