/*
 * Passes clicks and list choices straight to the handlers EffectViewController adds, and holds no
 * playback state: which effect is chosen and when it plays is decided there.
 */
using Engine.UI;

/// <summary>The effect viewer's controls: the effect folders, the effects of the chosen folder, and play, next and previous.</summary>
public class EffectUIView : UIView
{
    public Dropdown EffectList;
    /// <summary>
    /// Has no wrapper methods: the controller fills it directly and uses its caption text as the
    /// key to the folder.
    /// </summary>
    public Dropdown prefixDropdown;
    public Button ExecButton;
    public Button NextButton;
    public Button PreviousButton;

    /// <summary>
    /// The index is not checked here; the controller's step wraps it into the list first.
    /// </summary>
    public void SetEffectListIndex(int index) => EffectList.value = index;

    public void AddNextButtonListener(Action action) => NextButton.onClick.AddListener(action);

    public void RemoveNextButtonListener(Action action) => NextButton.onClick.RemoveListener(action);

    public void AddPreviousButtonListener(Action action) => PreviousButton.onClick.AddListener(action);

    public void RemovePreviousButtonListener(Action action) => PreviousButton.onClick.RemoveListener(action);

    public void AddExecButtonListener(Action action) => ExecButton.onClick.AddListener(action);

    public void RemoveExecButtonListener(Action action) => ExecButton.onClick.RemoveListener(action);

    public void AddEffectListListener(Action<int> action) => EffectList.onValueChanged.AddListener(action);

    public void RemoveEffectListListener(Action<int> action) => EffectList.onValueChanged.RemoveListener(action);

    public void SetEffectList(List<string> items)
    {
        // AddOptions appends, so without clearing first the previous folder's effects would stay
        // listed.
        EffectList.ClearOptions();
        EffectList.AddOptions(items);
    }
}
