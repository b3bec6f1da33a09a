/*
 * Shows the owned emblems as rows, with the chosen one's picture and name apart from them. The
 * explicit interface members hand this view's own fields to the shared picker code under the names
 * it uses. SetSelected draws the model's current choice, and SetRow fills one row from the entry
 * at its index.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>The emblem picker of the profile: the current emblem's picture and name over the owned emblems.</summary>
public class ModalPlayerEmblemUIView
    : PlayerPickUIView<ModalPlayerEmblem, ModalPlayerEmblemItem>,
        IPlayerPickView<ModalPlayerEmblemItem>
{
    public LoadImage emblem;
    public Text textName;
    public SceneObject btnDelete;
    public XIUIFrame changeLabelType;
    public Text textChangeState;
    public List<string> changeLabelList = [];
    public ZUIScripts.ScrollValueController scrollView;
    public SceneObject caution;
    public ModalPlayerEmblemItem emblemTemplate;
    public List<ModalPlayerEmblemItem> emblemList = [];

    public static ModalPlayerEmblemUIView original { get; set; }

    Text IPlayerPickView<ModalPlayerEmblemItem>.textName => textName;

    SceneObject IPlayerPickView<ModalPlayerEmblemItem>.btnDelete => btnDelete;

    XIUIFrame IPlayerPickView<ModalPlayerEmblemItem>.changeLabelType => changeLabelType;

    Text IPlayerPickView<ModalPlayerEmblemItem>.textChangeState => textChangeState;

    List<string> IPlayerPickView<ModalPlayerEmblemItem>.changeLabelList => changeLabelList;

    ZUIScripts.ScrollValueController IPlayerPickView<ModalPlayerEmblemItem>.scrollView => scrollView;

    SceneObject IPlayerPickView<ModalPlayerEmblemItem>.caution => caution;

    ModalPlayerEmblemItem IPlayerPickView<ModalPlayerEmblemItem>.rowTemplate => emblemTemplate;

    List<ModalPlayerEmblemItem> IPlayerPickView<ModalPlayerEmblemItem>.rows => emblemList;

    public static Handler<ModalPlayerEmblemUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    /// <summary>
    /// Null while the template is not loaded, so callers must check the handle.
    /// </summary>
    public static Handler<ModalPlayerEmblemUIView> AddView(string canvasName, UIViewPriority priority) =>
        original ? AddView(canvasName, original, priority) : null;

    protected override void SetSelected()
    {
        // An index past the list would fail to draw; it reads as no choice, as the model's own accessor gives it.
        var chosen = viewModel.GetSelectedEmblemData();
        // With three entries, index 3 or -1 gives no entry, so picture and name are emptied
        // instead of keeping the last choice's.
        if (emblem)
            emblem.assetString = chosen?.assetString ?? "";
        if (textName)
            textName.text = chosen?.textName ?? "";
        // Follows the entry found, not the raw index, so an index past the list hides the button
        // too.
        if (btnDelete)
            btnDelete.SetActive(chosen is not null);
    }

    /// <summary>
    /// Unlike SetSelected, this does not check its index: the entry array must be set and the index
    /// within it, or the read throws.
    /// </summary>
    protected override void SetRow(ModalPlayerEmblemItem row, int index) => row.Set(viewModel.emblemDatas[index]);
}
