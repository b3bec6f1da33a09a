using Engine;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// The result overlay of the training flows: the outcome's title, the level before and after and the eight stats,
/// and a touch prompt; a touch hands control back to the flow.
/// </summary>
public class EnhanceResultUIView : MenuModalUIView<EnhanceResult>
{
    public List<string> titleList = [];
    public XIUIText textTitle;
    public XIUIText textLvBefore;
    public XIUIText textLvAfter;

    /// <summary>The stat rows, in the order HP, MP, ATP, DFP, SOR, MGR, VIT, LCK; each has "Before" and "After".</summary>
    public SceneObject statRoot;
    public Color colNormal = new(0.965f, 0.945f, 0.894f, 1f);
    public Color colPowerUp = new(0.247f, 0.816f, 0.753f, 1f);

    public override void Initialize()
    {
        var model = viewModel;
        var title = (int)model.titleType;
        SetText(textTitle, title < titleList.Count ? titleList[title] : "");
        SetNum(textLvBefore, model.before.level);
        SetNum(textLvAfter, model.after.level);
        Paint(textLvAfter, model.after.level > model.before.level);
        if (statRoot != null)
            for (var i = 0; i < statRoot.transform.childCount && i < EnhanceResult.StatusCount; i++)
            {
                var row = statRoot.transform.GetChild(i);
                var after = row.Find("After")?.sceneObject.GetComponent<XIUIText>();
                SetNum(row.Find("Before")?.sceneObject.GetComponent<XIUIText>(), model.before.statusList[i]);
                SetNum(after, model.after.statusList[i]);
                Paint(after, model.after.statusList[i] > model.before.statusList[i]);
            }
        SetContaintsTouchEnable(false);
    }

    private void Paint(XIUIText text, bool raised)
    {
        if (text != null && text.Label)
            text.Label.color = raised ? colPowerUp : colNormal;
    }

    public void OnTouchScreen() => Tap(viewModel.actTouchScreen);
}
