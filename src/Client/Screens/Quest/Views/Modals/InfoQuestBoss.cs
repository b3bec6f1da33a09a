using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static QuestWidgets;

/// <summary>
/// A boss's information panel: its name and second name, its strength, and a slot for each of its five weak points,
/// shown only where the boss has one. The slots' pictures are the layout's own.
/// </summary>
public partial class InfoQuestBoss : ModelBasedUIView<QuestBoss>
{
    public Text TxtNameBossText;
    public Text TxtNameBossSecondText;
    public Text TxtRankStrengthText;
    public RectTransform IconWeak1RectTransform;
    public RectTransform IconWeak2RectTransform;
    public RectTransform IconWeak3RectTransform;
    public RectTransform IconWeak4RectTransform;
    public RectTransform IconWeak5RectTransform;
    public Graphic IconWeak1Image;
    public Graphic IconWeak2Image;
    public Graphic IconWeak3Image;
    public Graphic IconWeak4Image;
    public Graphic IconWeak5Image;

    protected override void RefreshView()
    {
        var model = viewModel;
        TxtNameBossTextSetter(model.name);
        TxtNameBossSecondTextSetter(model.subName);
        TxtRankStrengthTextSetter(model.strength);
        RectTransform[] slots =
        [
            IconWeak1RectTransform,
            IconWeak2RectTransform,
            IconWeak3RectTransform,
            IconWeak4RectTransform,
            IconWeak5RectTransform,
        ];
        for (var k = 0; k < slots.Length; k++)
            SetWidgetActive(slots[k], k < model.weekPoint.Length && model.weekPoint[k] != 0);
    }
}
