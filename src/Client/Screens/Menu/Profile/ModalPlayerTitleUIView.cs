/*
 * Supplies the title-specific parts of the shared picker view, which does the list building,
 * sorting button and taps. The base class casts this object to IPlayerPickView to reach the
 * widgets, so the interface must stay implemented here. On each full draw the base calls
 * SetSelected first, then SetRow once per entry.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>The title picker of the profile: the current title's name over the owned titles.</summary>
public class ModalPlayerTitleUIView
    : PlayerPickUIView<ModalPlayerTitle, ModalPlayerTitleItem>,
        IPlayerPickView<ModalPlayerTitleItem>
{
    public SceneObject selectedItem;
    public Text textName;
    public SceneObject btnDelete;
    public XIUIFrame changeLabelType;
    public Text textChangeState;
    /// <summary>
    /// Indexed by the numeric value of the sort state; a state past the end leaves the shown label
    /// unchanged.
    /// </summary>
    public List<string> changeLabelList = [];
    public ZUIScripts.ScrollValueController scrollView;
    public SceneObject caution;
    public ModalPlayerTitleItem itemTemplate;
    /// <summary>
    /// Rebuilt by SetList, which destroys the old row objects before clearing it, so references to
    /// rows do not outlive a redraw.
    /// </summary>
    public List<ModalPlayerTitleItem> itemList = [];

    public static ModalPlayerTitleUIView original { get; set; }

    Text IPlayerPickView<ModalPlayerTitleItem>.textName => textName;

    SceneObject IPlayerPickView<ModalPlayerTitleItem>.btnDelete => btnDelete;

    XIUIFrame IPlayerPickView<ModalPlayerTitleItem>.changeLabelType => changeLabelType;

    Text IPlayerPickView<ModalPlayerTitleItem>.textChangeState => textChangeState;

    List<string> IPlayerPickView<ModalPlayerTitleItem>.changeLabelList => changeLabelList;

    ZUIScripts.ScrollValueController IPlayerPickView<ModalPlayerTitleItem>.scrollView => scrollView;

    SceneObject IPlayerPickView<ModalPlayerTitleItem>.caution => caution;

    ModalPlayerTitleItem IPlayerPickView<ModalPlayerTitleItem>.rowTemplate => itemTemplate;

    List<ModalPlayerTitleItem> IPlayerPickView<ModalPlayerTitleItem>.rows => itemList;

    public static Handler<ModalPlayerTitleUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    /// <summary>
    /// Gives null while no original is set, so callers must check the handler.
    /// </summary>
    public static Handler<ModalPlayerTitleUIView> AddView(string canvasName, UIViewPriority priority) =>
        original ? AddView(canvasName, original, priority) : null;

    protected override void SetSelected()
    {
        // An index past the list would fail to draw; it reads as no choice, as the model's own accessor gives it.
        var chosen = viewModel.GetSelectedTitleData();
        if (selectedItem)
            selectedItem.SetActive(chosen is not null);
        if (textName)
            textName.text = chosen?.textName ?? "";
        if (btnDelete)
            btnDelete.SetActive(chosen is not null);
    }

    /// <summary>
    /// The base calls this with indexes from 0 to count - 1, before it sets the row's own index and
    /// chosen state.
    /// </summary>
    protected override void SetRow(ModalPlayerTitleItem row, int index) => row.Set(viewModel.titleDatas[index]);
}
