using Nemor.ViewModel;

/// <summary>
/// A weapon's picture at full size with its stars, name and illustrator, opened above the weapon detail modal. It is
/// drawn once, when initialised; touch stays off until it has come in and again once return is pressed.
/// </summary>
// Its template is the menu's modal window, so it is a model-based view through the menu modal, which plays that
// window's own opening and closing in place of the contents transitions.
public class VekDetailWholeUIView : MenuModalUIView<VekDetailWhole>
{
    public static VekDetailWholeUIView original { get; set; }

    public LoadImage vekImage;
    public AlignmentIcon rarity;
    public XIUIText textName;
    public XIUIText textCreatorName;

    public static Handler<VekDetailWholeUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<VekDetailWholeUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<VekDetailWholeUIView> AddView(VekDetailWholeUIView asset, UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    public override void Initialize()
    {
        SetMainContainer();
        SetContaintsTouchEnable(false);
    }

    public void SetMainContainer()
    {
        var vek = viewModel.vek;
        IconMarks.SetPicture(vekImage, vek.assetString);
        if (rarity != null)
        {
            rarity.SetIconCount(vek.rarity);
            rarity.SetMaxIconCount(vek.rarityMax);
        }
        IconMarks.SetText(textName, vek.name);
        IconMarks.SetText(textCreatorName, vek.creatorName);
    }

    public void OnClickReturn() => Tap(viewModel.actClose);

    protected override void RefreshView() { }
}
