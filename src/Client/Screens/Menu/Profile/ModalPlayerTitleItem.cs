/*
 * Shows one title entry by passing its name and new flag to the row interface's shared method,
 * which reaches this row's fields through the explicit members.
 */
using Engine;
using Engine.UI;

/// <summary>One row of the title picker: the title's name and new badge.</summary>
public class ModalPlayerTitleItem : Behaviour, IPlayerPickItem
{
    public ZUIScripts.ButtonExtends btn;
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

    /// <summary>
    /// The cast is needed because a default interface method cannot be called through the class
    /// type.
    /// </summary>
    public void Set(Nemor.ViewModel.ModalPlayerTitle.TitleData entry) =>
        ((IPlayerPickItem)this).SetNameAndBadge(entry.textName, entry.isNew);
}
