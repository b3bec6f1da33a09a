using System.Collections.Generic;
using Nemor.ViewModel;

/// <summary>The emblem picker of the profile: the current emblem's picture and name over the owned emblems.</summary>
public class ModalPlayerEmblemUIView : PlayerPickUIView<ModalPlayerEmblem, ModalPlayerEmblemItem>
{
    public static ModalPlayerEmblemUIView original { get; set; }

    public LoadImage emblem;
    public ModalPlayerEmblemItem emblemTemplate;
    public List<ModalPlayerEmblemItem> emblemList = [];

    protected override ModalPlayerEmblemItem rowTemplate => emblemTemplate;

    protected override List<ModalPlayerEmblemItem> rows => emblemList;

    public static Handler<ModalPlayerEmblemUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalPlayerEmblemUIView> AddView(string canvasName, UIViewPriority priority) =>
        original ? AddView(canvasName, original, priority) : null;

    protected override void SetSelected()
    {
        var chosen = viewModel.GetSelectedEmblemData();
        if (emblem)
            emblem.assetString = chosen?.assetString ?? "";
        if (textName)
            textName.text = chosen?.textName ?? "";
        if (btnDelete)
            btnDelete.SetActive(chosen is not null);
    }

    protected override void SetRow(ModalPlayerEmblemItem row, int index) => row.Set(viewModel.emblemDatas[index]);
}
