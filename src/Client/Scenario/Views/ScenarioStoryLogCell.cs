using Engine;
using Engine.UI;

/// <summary>One entry of the story log: a line spoken, or a choice taken.</summary>
public class ScenarioStoryLogCell : Behaviour
{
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
}
