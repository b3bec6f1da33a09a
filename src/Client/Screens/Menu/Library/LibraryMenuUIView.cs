using System.Collections.Generic;
using Engine;
using Nemor.ViewModel;

/// <summary>
/// One category of the library as a scrolling list. Each category's list comes back where it was left: the
/// position is kept in the model per category.
/// </summary>
public class LibraryMenuUIView : ModelBasedUIView<LibraryMenu>
{
    public static LibraryMenuUIView original { get; set; }

    public XIUIGlyphText textSubTitle;
    public List<string> subTitleList = [];
    public LibraryMenuVirtualScrollView virtualScrollView;
    public string textNoName;

    public static Handler<LibraryMenuUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;

    // The row template is authored beside the list; the list stamps its rows from it.
    protected override void Awake()
    {
        base.Awake();
        if (virtualScrollView && virtualScrollView.item)
            virtualScrollView.item.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        var type = (int)viewModel.menuType;
        // A category the asset holds no sub-title for leaves the label as it stands rather than failing the page.
        if (textSubTitle && type >= 0 && type < subTitleList.Count)
            textSubTitle.Text = subTitleList[type];
        if (virtualScrollView)
        {
            virtualScrollView.Initialize(viewModel.menuList);
            virtualScrollView.onUpdate = (item, entry) => item.item.Set(entry, textNoName);
            if (RememberedPosition() is { } position)
                virtualScrollView.scrollPositionY = position;
        }
        SetContaintsDisabled();
    }

    /// <summary>Keeps where the list is for the category shown.</summary>
    public void SetScrollValue()
    {
        if (!virtualScrollView)
            return;
        var position = virtualScrollView.scrollPositionY;
        switch (viewModel.menuType)
        {
            case LibraryMenu.IconButtonType.Chara:
                viewModel.scrollPositionCharacter = position;
                break;
            case LibraryMenu.IconButtonType.Vek:
                viewModel.scrollPositionVek = position;
                break;
            case LibraryMenu.IconButtonType.Gear:
                viewModel.scrollPositionGear = position;
                break;
        }
    }

    /// <summary>The list's scroll event.</summary>
    public void SetScrollValue(Vector2 normalizedPosition) => SetScrollValue();

    /// <summary>A row's button was pressed.</summary>
    public void OnClickMenu(ZUIScripts.ButtonExtends button) =>
        OnClickMenu(button ? button.GetComponent<LibraryMenuButton>() : null);

    public void OnClickMenu(LibraryMenuButton row)
    {
        // A press from a button that is not one of the list's rows names no entry, so it opens nothing.
        if (viewModel.actMenu is null || !row)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actMenu(row.id);
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);

    protected override void RefreshView() { }

    private float? RememberedPosition() =>
        viewModel.menuType switch
        {
            LibraryMenu.IconButtonType.Chara => viewModel.scrollPositionCharacter,
            LibraryMenu.IconButtonType.Vek => viewModel.scrollPositionVek,
            LibraryMenu.IconButtonType.Gear => viewModel.scrollPositionGear,
            _ => null,
        };
}
