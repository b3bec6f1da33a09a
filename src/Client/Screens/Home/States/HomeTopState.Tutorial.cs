using ButtonType = Nemor.ViewModel.FooterMenu.ButtonType;

namespace Nemor;

// The home's two tutorial steps: the guide plays over the home, lifts the control it talks about (the lottery button
// in the first, the quest button in the second), and once it ends the step is reported and that screen opens.
public partial class HomeTopState
{
    public const string HomeFocusKey = "homeUIView";
    public const string FooterFocusKey = "footerMenuUIView";

    public void InitializeTutorial()
    {
        var player = parameter.scenarioPlayer;
        var next = TutorialManager.instance.GetNext();
        // The bars are not made when their templates are missing; the home then goes on without them.
        var footer = parameter.footerUIView?.view;
        if (footer && TutorialButton(next.masterTutorialId) is { } button)
        {
            footer.ClearActions();
            footer.SetAction(button, player.ResetFocus);
        }
        tutorialPlayer = player;
        player.RegisterUIFocusEventCallback(HomeFocusKey, index =>
            parameter.homeUIView.view is { } home && home ? home.GetTutorialFocusObject(index) : null
        );
        // As above, the footer may be missing: it then names no object to focus.
        player.RegisterUIFocusEventCallback(FooterFocusKey, index =>
            parameter.footerUIView?.view is { } bar && bar ? bar.GetTutorialFocusObject(index) : null
        );
        player.Play(OnFinishTutorialScenario, next.scenarioScene);
    }

    /// <summary>The footer button that a home tutorial step leads to, or null for any other step.</summary>
    public static ButtonType? TutorialButton(TutorialId id) =>
        id switch
        {
            TutorialId.HOME_1 => ButtonType.Lottery,
            TutorialId.HOME_2 => ButtonType.Quest,
            _ => null,
        };

    public void OnFinishTutorialScenario()
    {
        var next = TutorialManager.instance.GetNext();
        // The guide belongs to the screen and can end after this state was left: there is no step of this home left
        // to report then.
        if (parameter is null || next is null)
            return;
        var id = next.masterTutorialId;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        tutorialUpdateRequest = TutorialManager.instance.RequestTutorialUpdate(
            id,
            parameter.scenarioPlayer.isSkipScenario,
            _ =>
            {
                tutorialUpdateRequest = null;
                switch (id)
                {
                    case TutorialId.HOME_1:
                        RemoveTutorialLoading();
                        FadeOutHomeUIView(() =>
                            parameter.launcherTransition.lotteryStateTransition.Transite(
                                new LotteryStateParameter(parameter)
                            )
                        );
                        break;
                    case TutorialId.HOME_2:
                        RemoveTutorialLoading();
                        FadeOutHomeUIView(() =>
                            parameter.launcherTransition.questStateTransition.Transite(
                                new QuestStateParameter(parameter, lastPlayedQuestParameter: null)
                            )
                        );
                        break;
                }
            },
            FatalErrorStateTransition,
            parameter
        );
    }

    public void TerminateTutorial()
    {
        // Only a home tutorial step lent the guide these callbacks.
        tutorialPlayer?.UnregisterUIFocusEventCallback(HomeFocusKey);
        tutorialPlayer?.UnregisterUIFocusEventCallback(FooterFocusKey);
        tutorialPlayer = null;
    }

    private void RemoveTutorialLoading()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
    }
}
