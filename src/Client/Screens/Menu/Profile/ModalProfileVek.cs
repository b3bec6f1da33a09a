using System.Globalization;
using Engine;
using Engine.UI;
using VEK = Nemor.ViewModel.VEK;

/// <summary>One weapon slot of the profile: the weapon's picture, its rarity and level. An empty slot hides itself;
/// a tap hands the slot to the profile.</summary>
public class ModalProfileVek : Behaviour
{
    public SceneObject vek;
    public LoadImage vekImage;
    public AlignmentIcon rarity;
    public Text textLv;

    /// <summary>Raised with the slot when it is tapped; the template binds it to the profile.</summary>
    public EngineEvent<ModalProfileVek> onClickSlot = new();

    public VEK ViewModel { get; private set; }

    public void Set(VEK model)
    {
        ViewModel = model;
        var shown = model is not null && model.id != 0;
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
            textLv.text = "Lv." + model.level.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickSlot() => onClickSlot.Invoke(this);
}
