// The panel's widgets, one show and hide pair a widget and a setter a text, named after the layout's names.
using Engine;
using Engine.UI;
using static QuestWidgets;

public partial class InfoQuestBoss
{
    /// <summary>
    /// Showing or hiding a text leaves its content alone, and RefreshView does not touch this
    /// state, so it lasts across refreshes.
    /// </summary>
    public void ShowTxtNameBossText() => SetWidgetActive(TxtNameBossText, true);

    public void HideTxtNameBossText() => SetWidgetActive(TxtNameBossText, false);

    public void ShowTxtNameBossSecondText() => SetWidgetActive(TxtNameBossSecondText, true);

    public void HideTxtNameBossSecondText() => SetWidgetActive(TxtNameBossSecondText, false);

    public void ShowTxtRankStrengthText() => SetWidgetActive(TxtRankStrengthText, true);

    public void HideTxtRankStrengthText() => SetWidgetActive(TxtRankStrengthText, false);

    /// <summary>
    /// RefreshView sets these same slot objects from weekPoint, so a state set here holds only
    /// until the next refresh. With weekPoint 2, 0, 1, a refresh shows slots 1 and 3 and hides 2, 4
    /// and 5.
    /// </summary>
    public void ShowIconWeak1RectTransform() => SetWidgetActive(IconWeak1RectTransform, true);

    public void HideIconWeak1RectTransform() => SetWidgetActive(IconWeak1RectTransform, false);

    public void ShowIconWeak2RectTransform() => SetWidgetActive(IconWeak2RectTransform, true);

    public void HideIconWeak2RectTransform() => SetWidgetActive(IconWeak2RectTransform, false);

    public void ShowIconWeak3RectTransform() => SetWidgetActive(IconWeak3RectTransform, true);

    public void HideIconWeak3RectTransform() => SetWidgetActive(IconWeak3RectTransform, false);

    public void ShowIconWeak4RectTransform() => SetWidgetActive(IconWeak4RectTransform, true);

    public void HideIconWeak4RectTransform() => SetWidgetActive(IconWeak4RectTransform, false);

    public void ShowIconWeak5RectTransform() => SetWidgetActive(IconWeak5RectTransform, true);

    public void HideIconWeak5RectTransform() => SetWidgetActive(IconWeak5RectTransform, false);

    /// <summary>
    /// Acts on the picture's own field rather than the slot's. RefreshView switches only the slots,
    /// so a picture hidden here is not brought back by a refresh and has to be shown again by its
    /// own call.
    /// </summary>
    public void ShowIconWeak1Image() => SetWidgetActive(IconWeak1Image, true);

    public void HideIconWeak1Image() => SetWidgetActive(IconWeak1Image, false);

    public void ShowIconWeak2Image() => SetWidgetActive(IconWeak2Image, true);

    public void HideIconWeak2Image() => SetWidgetActive(IconWeak2Image, false);

    public void ShowIconWeak3Image() => SetWidgetActive(IconWeak3Image, true);

    public void HideIconWeak3Image() => SetWidgetActive(IconWeak3Image, false);

    public void ShowIconWeak4Image() => SetWidgetActive(IconWeak4Image, true);

    public void HideIconWeak4Image() => SetWidgetActive(IconWeak4Image, false);

    public void ShowIconWeak5Image() => SetWidgetActive(IconWeak5Image, true);

    public void HideIconWeak5Image() => SetWidgetActive(IconWeak5Image, false);

    /// <summary>
    /// RefreshView calls this with the model's name, so text set from elsewhere is overwritten at
    /// the next refresh.
    /// </summary>
    public void TxtNameBossTextSetter(string text) => SetWidgetText(TxtNameBossText, text);

    public void TxtNameBossSecondTextSetter(string text) => SetWidgetText(TxtNameBossSecondText, text);

    /// <summary>
    /// Takes the strength as finished text and does no formatting, so a caller holding a number
    /// must convert it first.
    /// </summary>
    public void TxtRankStrengthTextSetter(string text) => SetWidgetText(TxtRankStrengthText, text);
}
