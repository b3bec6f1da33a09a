using Engine;
using Engine.UI;

/// <summary>The player-status page: open every quest, grant a reward of a kind (one row or all), and the log line.</summary>
public class HomeDebugPlayerStatusUIView : UIView
{
    public Button QuestReleaseButton;
    public Dropdown RewardTypeDropdown;
    public Dropdown RewardListDropdown;
    public InputField RewardLevelText;
    public InputField RewardAmountText;
    public Button ExecRewardButton;
    public InputField LogInputField;
    public Button BackButton;

    public int RewardTypeIndex => RewardTypeDropdown.value;

    // What the caption shows is the chosen option's text; it is read from the option, so that a layout whose drop-down
    // has no caption label still names the row chosen rather than granting every row of the kind.
    public string RewardListValue =>
        RewardListDropdown.value >= 0 && RewardListDropdown.value < RewardListDropdown.options.Count
            ? RewardListDropdown.options[RewardListDropdown.value].text
            : "";

    public void Show() => sceneObject.SetActive(true);

    public void Hide() => sceneObject.SetActive(false);

    public void SetRewardTypeDropdown(List<string> options) => Replace(RewardTypeDropdown, options);

    public void SetRewardListDropdown(List<string> options) => Replace(RewardListDropdown, options);

    static void Replace(Dropdown dropdown, List<string> options)
    {
        dropdown.ClearOptions();
        dropdown.AddOptions(options);
        dropdown.SetValueWithoutNotify(0);
        dropdown.RefreshShownValue();
    }

    public void SetLog(string text) => LogInputField.text = text;
}
