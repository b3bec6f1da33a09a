using System.Collections.Generic;
using Engine;
using Nemor.ViewModel;

/// <summary>The title picker of the profile: the current title's name over the owned titles.</summary>
public class ModalPlayerTitleUIView : PlayerPickUIView<ModalPlayerTitle, ModalPlayerTitleItem>
{
    public static ModalPlayerTitleUIView original { get; set; }

    public SceneObject selectedItem;
    public ModalPlayerTitleItem itemTemplate;
    public List<ModalPlayerTitleItem> itemList = [];

    protected override ModalPlayerTitleItem rowTemplate => itemTemplate;

    protected override List<ModalPlayerTitleItem> rows => itemList;

    public static Handler<ModalPlayerTitleUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalPlayerTitleUIView> AddView(string canvasName, UIViewPriority priority) =>
        original ? AddView(canvasName, original, priority) : null;

    protected override void SetSelected()
    {
        var chosen = viewModel.GetSelectedTitleData();
        if (selectedItem)
            selectedItem.SetActive(chosen is not null);
        if (textName)
            textName.text = chosen?.textName ?? "";
        if (btnDelete)
            btnDelete.SetActive(chosen is not null);
    }

    protected override void SetRow(ModalPlayerTitleItem row, int index) => row.Set(viewModel.titleDatas[index]);
}
