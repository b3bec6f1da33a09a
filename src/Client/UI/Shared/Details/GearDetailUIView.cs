using System;
using Engine;
using Engine.UI;
using static IconMarks;
using Gear = Nemor.ViewModel.Gear;

/// <summary>
/// An all-in-one gear page, the gear counterpart of <see cref="VEKDetailUIView"/>: picture, stars, level and
/// experience, the eight stats and the personal skill. Gear details are normally shown by
/// <see cref="ModalGearDetailUIView"/>; this page opens like any other view.
/// </summary>
public partial class GearDetailUIView : DetailPageUIView<Gear>
{
    public static GearDetailUIView original { get; set; }

    public Button ImageGearButton;
    public LoadImage ImageGearLoadImage;
    public Text TxtInfoPersonalskillText;
    public Text TxtNamePersonalskillText;

    public static Handler<GearDetailUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<GearDetailUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<GearDetailUIView> AddView(GearDetailUIView asset, UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    public override void Initialize()
    {
        RefreshImmediate();
        base.Initialize();
    }

    protected override void RefreshView()
    {
        var model = viewModel;
        TxtNameTextSetter(model.name);
        SetPicture(ImageGearLoadImage, model.assetString);
        ShowLevel(model.rarity, model.level, model.levelMax, model.expGaugeValue, model.nextExp);
        ShowStatus(model.status);
        TxtNamePersonalskillTextSetter(model.personalSkillName);
        TxtInfoPersonalskillTextSetter(model.personalSkillInfo);
    }
}
