using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Nemor.ViewModel
{
    /// <summary>The question before a weapon or gear that another character wears is taken over.</summary>
    public class ModalCheckEdit : ViewModel
    {
        public enum IconType
        {
            Vek = 0,
            Gear = 1,
        }

        public IconType iconType;
        public string textCharaName = "";
        public VEK vek = new();
        public Gear gear = new();
        public System.Action actReturn;
        public System.Action actOk;
    }
}

/// <summary>Shows the item, its name, the asset's question and the wearer's name, with return and OK.</summary>
// A model-based view as every dialog of this game's menus is built: on the menu modal, which adds the dialogs' shared
// entrance and exit to the model-based view.
public class ModalCheckEditUIView : MenuModalUIView<ModalCheckEdit>
{
    public XIUIText textName;
    public XIUIText textInfo;
    public XIUIText textCharaName;
    public RectTransform iconButtonContainer;
    public VekIconButton vekIconButton;
    public GearIconButton gearIconButton;
    public string textTemplateVek = "";
    public string textTemplateGear = "";
    public SceneObject objIcon;

    protected override void Awake()
    {
        base.Awake();
        // The two icons to copy are authored inside the dialog; left shown, both would stand beside the copy.
        if (vekIconButton)
            vekIconButton.sceneObject.SetActive(false);
        if (gearIconButton)
            gearIconButton.sceneObject.SetActive(false);
    }

    protected override void RefreshView() { }

    public override void Initialize()
    {
        SetIcon();
        SetInfo();
        SetContaintsTouchEnable(false);
    }

    public void SetIcon()
    {
        if (objIcon)
            Destroy(objIcon);
        objIcon = null;
        var model = viewModel;
        switch (model.iconType)
        {
            case ModalCheckEdit.IconType.Gear when gearIconButton:
                objIcon = Place(gearIconButton, model.gear);
                break;
            case ModalCheckEdit.IconType.Vek when vekIconButton:
                objIcon = Place(vekIconButton, model.vek);
                break;
        }
    }

    public void SetInfo()
    {
        var model = viewModel;
        // Only a weapon or a gear names an item and its question; any other kind leaves both texts as they stand.
        var (name, info) = model.iconType switch
        {
            ModalCheckEdit.IconType.Gear => (model.gear.name, textTemplateGear),
            ModalCheckEdit.IconType.Vek => (model.vek.name, textTemplateVek),
            _ => (null, null),
        };
        if (textName && info is not null)
            textName.Text = name ?? "";
        if (textInfo && info is not null)
            textInfo.Text = info;
        if (textCharaName)
            textCharaName.Text = model.textCharaName ?? "";
    }

    public void OnClickReturn() => Raise(viewModel.actReturn);

    public void OnClickOk() => Raise(viewModel.actOk);

    private void Raise(System.Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }

    private SceneObject Place<TModel>(ModelBasedIconButton<TModel> template, TModel item)
        where TModel : Nemor.ViewModel.ViewModel, new()
    {
        var icon = Instantiate(template);
        icon.sceneObject.SetActive(true);
        icon.transform.SetParent(iconButtonContainer, worldPositionStays: false);
        icon.transform.localScale = Vector3.one;
        icon.transform.localPosition = Vector3.zero;
        // The question's state leaves out an item its caller did not hand it; the copy then shows the template's own.
        if (item is not null)
            icon.viewModel = item;
        icon.RefreshImmediate();
        icon.SetTouchEnable(false);
        return icon.sceneObject;
    }
}
