using Engine;
using Engine.UI;
using VEK = Nemor.ViewModel.VEK;

/// <summary>One weapon slot of the profile: the weapon's picture, its rarity and level. An empty slot hides its
/// weapon and takes taps without a word; a tap on a weapon hands the slot to the profile.</summary>
public class ModalProfileVek : Behaviour
{
    public SceneObject vek;
    public LoadImage vekImage;
    public AlignmentIcon rarity;
    public XIUIText textLv;

    /// <summary>Raised with the slot when it is tapped; the template binds it to the profile.</summary>
    public EngineEvent<ModalProfileVek> onClickSlot = new();

    public VEK ViewModel { get; private set; }

    /// <summary>No weapon in the slot: nothing to show and no details to open.</summary>
    public bool Empty => ViewModel is null || ViewModel.id == 0;

    public void Set(VEK model)
    {
        ViewModel = model;
        var shown = !Empty;
        if (vek)
            vek.SetActive(shown);
        if (!shown)
            return;
        IconMarks.SetPicture(vekImage, model.assetString);
        if (rarity != null)
        {
            rarity.SetIconCount(model.rarity);
            rarity.SetMaxIconCount(model.rarityMax);
        }
        if (textLv)
            textLv.Num = model.level;
    }

    public void OnClickSlot()
    {
        if (!Empty)
            onClickSlot.Invoke(this);
    }
}
