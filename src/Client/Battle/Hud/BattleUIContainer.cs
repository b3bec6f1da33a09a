/// <summary>
/// The battle's views and their loaders, kept by the stage environment across a retry. Declared with only what the
/// stage build calls; the views themselves are not loaded yet.
/// </summary>
public class BattleUIContainer
{
    public BattleUIContainer(
        bool loadTutorialUI,
        bool loadFollowTutorialUI,
        List<VoiceBankSetting> playerVoiceBankNames
    )
    {
        LoadTutorialUI = loadTutorialUI;
        LoadFollowTutorialUI = loadFollowTutorialUI;
        PlayerVoiceBankNames = playerVoiceBankNames;
    }

    public bool LoadTutorialUI { get; }

    public bool LoadFollowTutorialUI { get; }

    public List<VoiceBankSetting> PlayerVoiceBankNames { get; }

    public void Load(Action onSuccess, Action<Exception> onError) => onSuccess?.Invoke();

    public void AddView(string mainCanvasName, string effectCanvasName, string scenarioCanvasName) { }

    public void Destroy() { }

    public void Unload() { }
}
