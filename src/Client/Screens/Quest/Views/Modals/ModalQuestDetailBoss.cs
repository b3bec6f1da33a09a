using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// A boss panel for the quest detail: its names, level, weak points and races, a mark for a boss that appears by
/// chance, and its model in a render texture.
/// </summary>
public class ModalQuestDetailBoss : Behaviour
{
    public Transform trans;
    public XIUIText textName1;
    public XIUIText textName2;
    public XIUIText textLv;
    public AlignmentXIUIFrame iconContainer;
    public XIUIText textNoDataWeek;
    public List<XIUIText> textRaceList = [];
    public CharacterRenderTexture charaRender;
    public string textNoData = "";
    public SceneObject cautionRandom;
    public QuestBoss viewModel;

    public void Init(QuestBoss boss)
    {
        viewModel = boss;
        var hasSubName = !string.IsNullOrEmpty(boss.subName);
        Set(textName1, hasSubName ? boss.subName : boss.name);
        if (hasSubName)
            Set(textName2, boss.name);
        Set(textLv, boss.level.ToString(CultureInfo.InvariantCulture));
        // The five weak-point places are filled from the front and 0 marks an empty one: only the filled ones are
        // drawn, so a boss with none shows the no-data text instead of five blank icons.
        var weak = new List<int>();
        foreach (var type in boss.weekPoint)
            if (type != 0)
                weak.Add((int)type);
        if (iconContainer)
            iconContainer.Nums = weak;
        if (weak.Count == 0)
            Set(textNoDataWeek, textNoData);
        var races = boss.raceList;
        for (var i = 0; i < textRaceList.Count && i < races.Count; i++)
            Set(textRaceList[i], races[i]);
        if (races.Count == 0 && textRaceList.Count > 0)
            Set(textRaceList[0], textNoData);
        if (cautionRandom)
            cautionRandom.SetActive(boss.isRandom);
    }

    /// <summary>Places and loads the boss's model, or takes it away.</summary>
    public void SetModel(bool isSet)
    {
        if (!charaRender)
            return;
        // Before Init there is no boss to place: the render is cleared, as taking the model away does.
        if (!isSet || viewModel is null)
        {
            charaRender.ModelName = "";
            return;
        }
        charaRender.ModelRootPosition = viewModel.position;
        charaRender.ModelRootRotate = viewModel.rotate;
        charaRender.ModelRootScale = viewModel.scale;
        // A boss starts without a model name; with none, the render is cleared as taking the model away does.
        charaRender.ModelName = viewModel.modelName ?? "";
    }

    private static void Set(XIUIText text, string value)
    {
        if (text)
            text.Text = value;
    }
}
