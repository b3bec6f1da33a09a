using Nemor.ViewModel;

/// <summary>The picture behind the stand-alone shop's list and dialogs.</summary>
public class ModalHCShopBackgroundUIView : ModelBasedUIView<ModalHCShopBackground>
{
    /// <summary>The loaded template; set when the out-game screens are prepared.</summary>
    public static ModalHCShopBackgroundUIView original { get; set; }

    public static Handler<ModalHCShopBackgroundUIView> AddView() => AddView(UIViewPriority.Modal);

    public static Handler<ModalHCShopBackgroundUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, original, priority);

    public override void Initialize() => SetContaintsTouchEnable(false);

    protected override void RefreshView() { }

    /// <summary>The backdrop is a picture of its template; it has no controls to build.</summary>
    public void SetMainContainer() { }
}
