using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The banner of one completed mission below the status bar. It stays for its in transition, then leaves by itself;
/// a tap sends it off early. A text longer than the limit is cut and ends with the end word.
/// </summary>
public class MissionToastUIView : ModelBasedUIView<MissionToast>
{
    private const string NotLoadedMessage = "データの初期化が行われていません";

    /// <summary>The loaded template; set by the game's warm-up, cleared when the game machine exits.</summary>
    public static MissionToastUIView original { get; set; }

    public static bool isLoaded => original;

    public RectTransform maskArea;
    public Text textMissionInfo;
    public int numTextLengthLimit;
    public string textEndWord;

    public static Handler<MissionToastUIView> AddView()
    {
        if (!original)
            throw new System.InvalidOperationException(NotLoadedMessage);
        return AddView(UICanvasManager.DefaultCanvasName, original, UIViewPriority.MissionToast);
    }

    public override void Initialize()
    {
        maskArea.anchoredPosition = new Vector2(0f, -GetSafeAreaMargin().top);
        transitionAnimator.SetTrigger(TriggerWait);
        // A mission row may leave its headline out; the banner then shows no text.
        var text = viewModel.textMissionInfo ?? "";
        textMissionInfo.text =
            text.Length > numTextLengthLimit ? text.Substring(0, numTextLengthLimit) + textEndWord : text;
        SetContaintsTouchEnable(false);
    }

    public override void ContaintsIn()
    {
        SetContaintsTouchEnable(true);
        base.ContaintsIn();
    }

    /// <summary>The banner has stayed its time: it leaves.</summary>
    public override void OnContaintsInFinished()
    {
        SetContaintsTouchEnable(false);
        ContaintsOut(null);
    }

    public override void OnContaintsOutFinished()
    {
        transitionAnimator.SetTrigger(TriggerWait);
        viewModel.actOnFinished();
    }

    public void OnClickReturn() => ContaintsOut(null);

    protected override void RefreshView() { }
}
