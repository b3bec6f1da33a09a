using System.Globalization;
using Engine;
using Nemor.ViewModel;
using TopQuestType = Nemor.ViewModel.QuestTop.QuestType;

namespace Nemor;

public partial class QuestTopMainState
{
    public const UIViewPriority EventInfoPriority = (UIViewPriority)201;
    public const string EventInfoTitle = "お知らせ";
    public const string EventInfoPage = "web/announcement/content/{0}";
    public const string TutorialFocusKey = "questTopUIView";

    public void OnClickMainStoryChapter()
    {
        var model = Model;
        // No top view (see View): no chapter was touched.
        if (model is null)
            return;
        var chapter = System.Array.Find(model.mainStoryList, entry => entry.id == model.selectedId);
        if (chapter is { isComingSoon: true })
        {
            OpenCommingSoon(chapter);
            return;
        }
        var stored = GameData.instance.mainStory.GetMainStoryChapter(model.selectedId);
        if (stored is null)
        {
            Log.Error(ChapterNotFound);
            View?.SetContaintsTouchEnable(true);
            return;
        }
        if (!stored.IsOpen(ServerTime.serverTime))
        {
            OpenChapterOutOfTermModal();
            return;
        }
        var chapterId = model.selectedId;
        UIUtils.SafeContaintsOutUIView<QuestTopUIView, QuestTop>(parameter.questTopUIView, () =>
            parameter.questMainStoryStateTransition.Transite(
                new QuestMainStoryStateParameter(parameter, chapterId, 0, 0)
            )
        );
    }

    public void OnClickSubStory() => OpenEvent(Model.subStoryList, entry => entry.id, entry => entry.masterEventId);

    public void OnClickEventMenu() => OpenEvent(Model.eventList, entry => entry.id, entry => entry.masterEventId);

    private void OpenEvent<T>(T[] list, System.Func<T, uint> id, System.Func<T, uint> eventId)
        where T : class
    {
        var entry = System.Array.Find(list, item => id(item) == Model.selectedId);
        var unit = entry is null ? null : GameData.instance.eventQuest.GetEventUnit(eventId(entry));
        if (unit is null)
        {
            Log.Error(EventNotFound);
            View?.SetContaintsTouchEnable(true);
            return;
        }
        if (!unit.IsOpen(ServerTime.serverTime))
        {
            OpenEventOutOfTermModal();
            return;
        }
        UIUtils.SafeContaintsOutUIView<QuestTopUIView, QuestTop>(parameter.questTopUIView, () =>
            parameter.questEventStateTransition.Transite(new QuestEventStateParameter(parameter, unit))
        );
    }

    public void OnClickEventInfo()
    {
        var model = Model;
        var entry = System.Array.Find(model.eventList, item => item.id == model.selectedId);
        var unit = entry is null ? null : GameData.instance.eventQuest.GetEventUnit(entry.masterEventId);
        if (unit is null)
        {
            Log.Error(EventNotFound);
            View?.SetContaintsTouchEnable(true);
            return;
        }
        modalWebViewUIView = OpenEventInfo(unit, parameter, () => View?.SetContaintsTouchEnable(true));
    }

    /// <summary>
    /// The event's own page over the screen, as an internal page with the signed headers. Closing it runs
    /// <paramref name="onClosed"/>; a page that fails to load leaves for the fatal-error route.
    /// </summary>
    public static UIView.Handler<ModalWebViewUIView> OpenEventInfo(
        QuestGameData.EventUnit unit,
        QuestStateMachineParameter parameter,
        System.Action onClosed
    )
    {
        var handle = ModalWebViewUIView.AddView(EventInfoPriority);
        // Without the page's view there is nothing to read or close: the screen takes touches again, as closing would.
        if (handle is null)
        {
            onClosed();
            return null;
        }
        var onFatal = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(
            parameter.fatalErrorStateTransition,
            parameter
        );
        var view = handle.view;
        var page = string.Format(CultureInfo.InvariantCulture, EventInfoPage, unit.masterEvent.MasterAnnouncementId);
        view.viewModel.UpdateInternal(EventInfoTitle, page, "");
        view.viewModel.actReturn = () => UIUtils.SafeContaintsOutUIView<ModalWebViewUIView, ModalWebView>(handle, () =>
            {
                handle.Destroy();
                onClosed();
            });
        view.viewModel.actOnError = message =>
        {
            Log.Error(message);
            onFatal(new System.Exception(GameFlowUtils.WEBVIEW_ERROR_MESSAGE));
        };
        view.Initialize();
        view.ContaintsIn();
        return handle;
    }

    public void OpenCommingSoon(Chapter chapter)
    {
        modalQuestEmptyUIView = OutGamePooledView.Add<ModalQuestEmptyUIView>(UIViewPriority.Modal);
        // Without the notice's view the quest top takes touches again, as closing the notice would.
        if (modalQuestEmptyUIView?.view is not { } view)
        {
            View?.SetContaintsTouchEnable(true);
            return;
        }
        view.viewModel.lastChapter = chapter.isSeasonLast;
        view.viewModel.actReturn = () =>
            UIUtils.SafeContaintsOutUIView<ModalQuestEmptyUIView, ModalQuestEmpty>(modalQuestEmptyUIView, () =>
            {
                UIUtils.DestroyUIView(ref modalQuestEmptyUIView);
                View?.SetContaintsTouchEnable(true);
            });
        view.Initialize();
        view.ContaintsIn();
    }

    // A chapter that closed while the top was open: say so, then list what is open now.
    public void OpenChapterOutOfTermModal() =>
        modalGenericUIView = QuestSceneSelection.OpenOutOfTermModal(modalGenericUIView, RelistAfterOutOfTerm);

    // An event or sub story that closed while the top was open: the same notice, then the lists of now.
    public void OpenEventOutOfTermModal() =>
        modalGenericUIView = QuestSceneSelection.OpenOutOfTermModal(modalGenericUIView, RelistAfterOutOfTerm);

    private void RelistAfterOutOfTerm()
    {
        modalGenericUIView = null;
        InitializeList();
        View?.SetMenu(false);
        View?.SetContaintsTouchEnable(true);
    }

    public void OnClickSubMenu()
    {
        var model = Model;
        // No top view (see View): no button was touched.
        if (model is null)
            return;
        // The header bar may be absent, as the footer may: the title then has no bar to change.
        var header = parameter.headerUIView?.view;
        switch (model.questType)
        {
            case TopQuestType.MainStory:
                header?.ChangeCommonTitleImage(HeaderMenuUIView.TitleLabelType.MainStory);
                model.indexFocus = GetIndexFocusMainStory(false);
                View?.SetMenu(false);
                break;
            case TopQuestType.SubStory:
                header?.ChangeCommonTitleImage(HeaderMenuUIView.TitleLabelType.SubStory);
                model.indexFocus = 0;
                View?.SetMenu(false);
                OfferTips(TutorialId.TIPS_CHARACTER_QUEST);
                break;
            case TopQuestType.Event:
                header?.ChangeCommonTitleImage(HeaderMenuUIView.TitleLabelType.Event);
                model.indexFocus = 0;
                View?.SetMenu(false);
                OfferTips(TutorialId.TIPS_EVENT_QUEST);
                break;
        }
    }

    public void OnReturn()
    {
        View?.PlaySe(ReturnSound);
        OnFadeOut(OnToHome);
    }

    public override void OnFadeOut(System.Action onFinish)
    {
        HeaderMenuUIView.Hide();
        OnContaintsOut(onFinish);
    }

    public void OnContaintsOut(System.Action onFinish)
    {
        AndroidBackKey.actReturn = null;
        SetLauncherContaintsTouchEnable(false);
        UIUtils.SafeContaintsOutUIView<QuestTopUIView, QuestTop>(parameter.questTopUIView, onFinish);
    }

    // The player is on the quest screen already: the button only gives the footer its touch back (a footer that is
    // absent, as the way out allows for, raised no touch).
    public override void OnFooterQuestButtonClick() => parameter.footerUIView?.view?.SetContaintsTouchEnable(true);

    public override void OnMenuOpen() =>
        QuestTopFooterMenuStateTransition.Transite(new QuestTopFooterMenuStateParameter(parameter));

    public override void OnStateExitOverride()
    {
        AndroidBackKey.actReturn = null;
        TerminateTutorial();
        parameter.footerUIView?.view?.SetButtonEnable(true);
        UIUtils.DestroyUIView(ref modalGenericUIView);
        UIUtils.DestroyUIView(ref modalWebViewUIView);
        // Beside the generic and web modals, the coming-soon modal goes too: the state is the only holder of its
        // handle, so one left open as the state is left would stay over the next screen with no way to close it.
        UIUtils.DestroyUIView(ref modalQuestEmptyUIView);
        if (Model is { } model)
        {
            model.actMainStoryChapter = null;
            model.actSubStory = null;
            model.actEventMenu = null;
            model.actEventInfo = null;
            model.actSubMenu = null;
        }
    }

    public void InitializeTutorial()
    {
        var player = parameter.scenarioPlayer;
        // The guide comes only with the quest tutorial (the machine makes it then), and with no top view (see View)
        // there is nothing to point at: the top stays a plain list.
        if (player is null || Model is not { } model)
            return;
        model.actMainStoryChapter = () =>
        {
            player.ResetFocus();
            OnClickMainStoryChapter();
        };
        player.RegisterUIFocusEventCallback(TutorialFocusKey, index => View?.GetTutorialFocusObject(index));
        player.Play(() => { }, TutorialManager.instance.GetNext().scenarioScene);
    }

    public void TerminateTutorial() => parameter.scenarioPlayer?.UnregisterUIFocusEventCallback(TutorialFocusKey);
}
