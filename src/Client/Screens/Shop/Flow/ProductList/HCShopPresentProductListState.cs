namespace Nemor;

/// <summary>
/// Owns the product list while the player stays among the products, and the pool of their pictures. The list is
/// opened here but shown by the query that fills it; both ways out close it first.
/// </summary>
public abstract class HCShopPresentProductListState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopPresentProductListStateParameter
{
    private const int ShopItemPoolSize = 20;

    public P parameter;
    public UIView.Handler<ModalHCShopUIView> modalHCShopUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalHCShopUIView = ModalHCShopUIView.AddView(canvasName, uiPriority);
        // The battle's shop opens outside the out-game, which alone holds the pool registry: there the banners load
        // without a pool.
        UIAssetPool.I?.CreateImagePool(UIAssetPool.ASSET_POOL_NAME_SHOP_ITEM, ShopItemPoolSize);
    }

    public virtual string canvasName => UICanvasManager.DefaultCanvasName;

    // Above the screen, below the flow's dialogs.
    public virtual UIViewPriority uiPriority => UIViewPriority.Overlay;

    public abstract void OnToBack();

    public abstract void OnToNotice(string message);

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalHCShopUIView);
        UIAssetPool.I?.DestroyImagePool(UIAssetPool.ASSET_POOL_NAME_SHOP_ITEM);
        parameter = null;
    }

    public void OnToBackAction() =>
        UIUtils.SafeContaintsOutUIView<ModalHCShopUIView, ViewModel.ModalHCShop>(modalHCShopUIView, OnToBack);

    public void OnToNoticeAction(string message) =>
        UIUtils.SafeContaintsOutUIView<ModalHCShopUIView, ViewModel.ModalHCShop>(modalHCShopUIView, () =>
            OnToNotice(message)
        );
}
