using Engine;
using Engine.UI;

/// <summary>
/// One entry of the story log: a line spoken, or a choice taken. A line is as tall as its text needs below the
/// speaker's name, so a long one never runs into the next entry.
/// </summary>
public class ScenarioStoryLogCell : Behaviour, ILayoutSized
{
    // The row of a short line; the name's band above the text and the space left under it.
    const float RowHeight = 150f;
    const float NameBand = 50f;
    const float BelowText = 14f;

    public Text textName;
    public SceneObject logContainer;
    public Text logNovelText;
    public SceneObject choiceContainer;
    public Text choiceNovelText;

    public void SetLogText(string speaker, string text)
    {
        textName.text = speaker ?? "";
        logNovelText.text = text ?? "";
        logContainer.SetActive(true);
        choiceContainer.SetActive(false);
    }

    public void SetChoiceText(string speaker, string text)
    {
        textName.text = speaker ?? "";
        choiceNovelText.text = text ?? "";
        choiceContainer.SetActive(true);
        logContainer.SetActive(false);
    }

    public float minWidth => -1f;
    public float preferredWidth => -1f;
    public float flexibleWidth => -1f;
    public float minHeight => RowHeight;

    public float preferredHeight =>
        logContainer && logContainer.activeSelf && logNovelText
            ? Mathf.Max(RowHeight, NameBand + logNovelText.preferredHeight + BelowText)
            : RowHeight;

    public float flexibleHeight => -1f;
    public int layoutPriority => 1;
}
