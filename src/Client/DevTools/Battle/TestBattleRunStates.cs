/*
 * Takes a test-battle run from its option page into one quest at a time, and from there to the
 * result page or a logged failure. The option state writes the page's settings into the shared run
 * container, and the start state turns that container's current label into a debug battle. That
 * battle marks the label finished and hands the same run and error container back to the test
 * battle, so progress lives in those two objects and not in the states. Each state holds its
 * parameter only between entry and exit, and the page handlers treat a null parameter as "already
 * left".
 */
using System.Globalization;
using Engine;

namespace Nemor;

/// <summary>
/// The option page: the run's options and progress. With "AutoNext" on and a quest selected, the go button counts
/// down from 5 and starts the next quest by itself; "Abort" (once a quest is done) goes to the result page.
/// </summary>
public partial class TestBattleOptionState
{
    public const float Countdown = 5f;

    /// <summary>
    /// Taken from the toggle on entry and only ever cleared afterwards: switching the toggle off
    /// stops the countdown for this visit, and switching it on again does not restart it.
    /// </summary>
    public bool AutoStart;
    public float AutoTimer = Countdown;
    public Engine.UI.Text GoButtonText;

    /// <summary>
    /// Reached through the parameter, so it is null once the state has been left.
    /// </summary>
    TestBattleOptionUIView Page => parameter?.TestBattleOptionUIViewHandler?.view;

    public override void OnStateEnter(TestBattleOptionStateParameter parameter)
    {
        this.parameter = parameter;
        var view = Page;
        if (view is null || !view)
            return;
        var run = parameter.testBattleParams;
        view.sceneObject.SetActive(true);
        view.SetBattleOptionParameterToUI(run);
        AutoStart = view.AutoNext.isOn;
        AutoTimer = Countdown;
        view.SetQuestList(run.SelectedQuestList, run.FinishedQuestList);
        GoButtonText = view.GoButton.GetComponentInChildren<Engine.UI.Text>();
        view.GoButton.interactable = HasQuests;
        if (view.BackButton.GetComponentInChildren<Engine.UI.Text>() is { } back)
            back.text = run.FinishedQuestList.Count > 0 ? "Abort" : "Back";
        // Listeners are added after the page is filled, so this visit's handlers do not react to
        // values set while filling it.
        view.GoButton.onClick.AddListener(OnToNext);
        view.BackButton.onClick.AddListener(OnBack);
        view.AutoNext.onValueChanged.AddListener(OnAutoStartToggleChanged);
    }

    bool HasQuests => parameter.testBattleParams.SelectedQuestList.Count > 0;

    public override void Update(float deltaTime)
    {
        if (!AutoStart || !HasQuests)
            return;
        AutoTimer -= deltaTime;
        // The cast drops the fraction and the 1 rounds up: 4.98 seconds left shows 5, and 0.4
        // shows 1. The last frame, at -0.01, still shows 1, since the cast truncates towards zero.
        if (GoButtonText)
            GoButtonText.text = ((int)AutoTimer + 1).ToString(CultureInfo.InvariantCulture);
        if (AutoTimer < 0f)
            OnToNext();
    }

    public void OnAutoStartToggleChanged(bool isOn)
    {
        if (isOn)
            return;
        AutoStart = false;
        if (GoButtonText)
            GoButtonText.text = "Go";
    }

    /// <summary>
    /// Runs from the go button and from the countdown alike. The options are read back first
    /// because the next state gets the same run object and plays with what it holds.
    /// </summary>
    public void OnToNext()
    {
        if (parameter is null)
            return;
        Page.SetBattleOptionParameterFromUI(parameter.testBattleParams);
        TestBattleStartStateTransition.Transite(new TestBattleStartStateParameter(parameter));
    }

    public void OnBack()
    {
        if (parameter is null)
            return;
        // The same test that labels the button "Abort" on entry. With a quest done, the page's
        // options are not read back, as the run ends here.
        if (parameter.testBattleParams.FinishedQuestList.Count > 0)
        {
            TestBattleResultStateTransition.Transite(new TestBattleResultStateParameter(parameter));
            return;
        }
        Page.SetBattleOptionParameterFromUI(parameter.testBattleParams);
        TestBattleStageStateTransition.Transite(new TestBattleStageStateParameter(parameter));
    }

    public override void OnStateExit()
    {
        // The page has to be fetched before the parameter is cleared below, or the listeners would
        // stay on it and it would remain shown.
        if (Page is { } view && view)
        {
            view.GoButton.onClick.RemoveListener(OnToNext);
            view.BackButton.onClick.RemoveListener(OnBack);
            view.AutoNext.onValueChanged.RemoveListener(OnAutoStartToggleChanged);
            view.sceneObject.SetActive(false);
        }
        GoButtonText = null;
        parameter = null;
    }
}

/// <summary>Starts the current quest of the run in the debug battle, from its label "{id}-{level} {name}".</summary>
public partial class TestBattleStartState
{
    public override void OnStateEnter(TestBattleStartStateParameter parameter)
    {
        this.parameter = parameter;
        // With no quest left the label is null; the empty text then fails to parse and ends in the
        // fatal error state.
        var label = parameter.testBattleParams.CurrentQuest ?? "";
        if (!TryReadLabel(label, out var questId, out var level))
        {
            Fail(new FormatException("Invalid quest name: " + label));
            return;
        }
        var row = MasterQuestLevelExtension.GetInstance()?.Find(questId, level);
        if (row == null)
        {
            Fail(
                new InvalidOperationException(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "QuestLevel not found: questId={0}, level={1}",
                        questId,
                        level
                    )
                )
            );
            return;
        }
        // Set before the battle starts, because the battle adds its errors to this same container.
        parameter.battleErrorContainer.SetCurrentQuestLevel(row);
        parameter.DebugBattleStateTransition.Transite(
            new DebugBattleStateParameter(
                parameter,
                DebugBattleType.Test,
                questId,
                (int)level,
                parameter.testBattleParams,
                parameter.battleErrorContainer
            )
        );
    }

    public override void OnStateExit() => parameter = null;

    /// <summary>Reads the quest id and the level from a quest label; false when either is not a plain number.</summary>
    public static bool TryReadLabel(string label, out uint questId, out uint level)
    {
        // Both need a value up front: the chain below stops at its first false part and may never
        // reach the parsing.
        questId = 0;
        level = 0;
        // Only the text before the first blank counts, so hyphens in the quest name do no harm:
        // "110103-2 A-B" gives "110103-2", then 110103 and 2. "110103" alone has one part and is
        // refused, as are signs and inner separators.
        var blank = label.IndexOf(' ');
        var head = blank < 0 ? label : label[..blank];
        var parts = head.Split('-');
        return parts.Length == 2
            && uint.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out questId)
            && uint.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out level);
    }

    /// <summary>
    /// Does not throw, so a caller must return right after it.
    /// </summary>
    void Fail(Exception error) =>
        TestBattleFatalErrorStateTransition.Transite(new TestBattleFatalErrorStateParameter(parameter, error));
}

/// <summary>The result page: every quest played with its outcome; go returns to the debug menu.</summary>
public partial class TestBattleResultState
{
    TestBattleResultUIView Page => parameter?.TestBattleResultUIViewHandler?.view;

    public override void OnStateEnter(TestBattleResultStateParameter parameter)
    {
        this.parameter = parameter;
        var view = Page;
        if (view is null || !view)
            return;
        view.SetErrors(parameter.battleErrorContainer);
        view.GoButton.onClick.AddListener(OnToNext);
        view.sceneObject.SetActive(true);
    }

    public void OnToNext()
    {
        if (parameter is null)
            return;
        if (GameData.instance != null)
            GameData.DestroyInstance();
        parameter.NemorDebugStateTransition.Transite(new NemorDebugStateParameter(parameter));
    }

    public override void OnStateExit()
    {
        // Page depends on the parameter, so the clean-up comes before it is cleared.
        if (Page is { } view && view)
        {
            view.GoButton.onClick.RemoveListener(OnToNext);
            view.sceneObject.SetActive(false);
        }
        parameter = null;
    }
}

/// <summary>
/// A failure the test battle cannot go on from (initialiser, tables, pages, an unreadable label): the exception goes
/// to the error log and the state stays, with no way out; the developer starts the program again.
/// </summary>
public partial class TestBattleFatalErrorState
{
    public override void OnStateEnter(TestBattleFatalErrorStateParameter parameter)
    {
        this.parameter = parameter;
        Log.Exception(parameter.exception);
    }

    public override void OnStateExit() => parameter = null;
}
