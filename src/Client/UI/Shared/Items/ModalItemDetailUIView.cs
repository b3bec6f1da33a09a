using Nemor.ViewModel;
using ZUIScripts;
using static IconMarks;

/// <summary>One owned item: its picture, name, count and description, with a use button when it can be used.</summary>
public class ModalItemDetailUIView : MenuModalUIView<ModalItemDetail>
{
    public static ModalItemDetailUIView original { get; set; }

    public XIUIText textName;
    public XIUIText textAmount;
    public XIUIText textDescription;
    public LoadImage loadImageThumb;
    public ButtonExtends useItemButton;

    public static Handler<ModalItemDetailUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalItemDetailUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<ModalItemDetailUIView> AddView(ModalItemDetailUIView asset, UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    public override void Initialize()
    {
        var model = viewModel;
        // An item the store no longer holds leaves the model without one: the detail opens empty, with only its way
        // back, rather than failing its screen.
        var item = model.item;
        SetText(textName, item?.name);
        SetText(textDescription, item?.description);
        SetText(textAmount, model.amount);
        SetPicture(loadImageThumb, item?.assetString);
        SetActive(useItemButton, model.hasUseButton);
        SetContaintsTouchEnable(false);
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);

    public void OnClickUseItem() => Tap(viewModel.actUseItem);
}
