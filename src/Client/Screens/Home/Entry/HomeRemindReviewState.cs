using Engine;

namespace Nemor;

/// <summary>
/// Asks once for a review in the store, after the story reaches one of two points: the end of the first chapter and
/// the end of the second. Shown reminders are remembered for
/// the process and in the stored settings; after the later one the earlier is never asked for.
/// </summary>
public partial class HomeRemindReviewState
{
    public const string FirstKey = UIUtils.PREFS_KEY_REVIEW_REMINDER_SHOWN_1;
    public const string SecondKey = UIUtils.PREFS_KEY_REVIEW_REMINDER_SHOWN_2;
    public const string ShownValue = "Shown";

    public const uint FirstQuestId = UIUtils.REVIEW_RIMAND_MASTER_QUEST_ID_1;
    public const uint SecondQuestId = UIUtils.REVIEW_RIMAND_MASTER_QUEST_ID_2;
    private const uint QuestLevel = 1;

    public static bool isReviewReminderShown_1;
    public static bool isReviewReminderShown_2;

    public UIView.Handler<ModalReviewUIView> modalReviewUIView;

    /// <summary>The due reminder, the later one first; the key is empty when none is due.</summary>
    public static bool ShouldShowReviewReminder(out string prefsKey)
    {
        prefsKey = "";
        if (IsDue(SecondKey, SecondQuestId, ref isReviewReminderShown_2))
        {
            prefsKey = SecondKey;
            return true;
        }
        if (IsDue(FirstKey, FirstQuestId, ref isReviewReminderShown_1))
        {
            prefsKey = FirstKey;
            return true;
        }
        return false;
    }

    private static bool IsDue(string key, uint questId, ref bool shown)
    {
        if (shown)
            return false;
        if (!string.IsNullOrEmpty(Settings.GetString(key, "")))
        {
            shown = true;
            return false;
        }
        // The story's quests are only known once the quest screen or a battle has fetched them; until then, or with no
        // store at all, no reminder is due.
        var story = GameData.instance?.mainStory;
        return story?.GetMainStoryQuest(questId, QuestLevel) is { } found && found.quest.IsCleared();
    }

    /// <summary>The platform's own review sheet is not offered here; nothing calls it.</summary>
    public static bool IsInAppReviewSupported() => false;

    public override void OnStateEnter(HomeRemindReviewStateParameter parameter)
    {
        this.parameter = parameter;
        switch (parameter.prefsKey)
        {
            case SecondKey:
                isReviewReminderShown_2 = true;
                Settings.SetString(SecondKey, ShownValue);
                isReviewReminderShown_1 = true;
                Settings.SetString(FirstKey, ShownValue);
                break;
            case FirstKey:
                isReviewReminderShown_1 = true;
                Settings.SetString(FirstKey, ShownValue);
                break;
            default:
                OnToNext();
                return;
        }
        // The stored keys must outlive the process, even one that ends before the settings are next written.
        Settings.Save();
        ShowModalReview();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalReviewUIView);
        parameter = null;
    }

    public void ShowModalReview()
    {
        // Without the review modal's view (its asset not loaded) the home goes on as closing the modal would, rather
        // than stop with nothing to tap.
        var original = parameter.modalReviewUIViewAssetLoader.asset?.GetComponent<ModalReviewUIView>();
        modalReviewUIView = original ? UIView.AddView(original, UIViewPriority.ErrorModal) : null;
        if (modalReviewUIView is null)
        {
            OnToNext();
            return;
        }
        var view = modalReviewUIView.view;
        view.viewModel = new ViewModel.ModalReview
        {
            actOk = () =>
            {
                GameFlowUtils.OpenApplicationStoreURL();
                view.ContaintsOut(OnToNext);
            },
            actReturn = () => view.ContaintsOut(OnToNext),
        };
        view.Initialize();
        view.ContaintsIn();
    }

    public void OnToNext() => HomeTopStateTransition.Transite(new HomeTopStateParameter(parameter, true));
}
