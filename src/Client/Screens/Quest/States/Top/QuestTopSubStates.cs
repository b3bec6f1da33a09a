using System.Globalization;
using System.Linq;

namespace Nemor;

/// <summary>
/// The one-time notice that harder levels have opened: every listed chapter and level is marked seen, and the
/// notice names the highest chapter with its level.
/// </summary>
public partial class QuestTopLevelUnlockState
{
    public const string MainFormat = "新たに{0}章の{1}難易度が解放されました。\n\n";
    public const string SwitchHint = "※クエスト一覧の右上の切り替えボタンで\n難易度を切り替えることができます。\n";
    public const string RewardHint = "※クエストミッションや初クリア報酬は\n難易度ごとに受け取ることが可能です。";

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(QuestTopLevelUnlockStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var modal = modalGenericUIView.view;
        modal.viewModel.actOk = OnOkClick;
        modal.viewModel.actCancel = OnCancelClick;
        modal.viewModel.modalType = ViewModel.ModalGeneric.ModalType.OK;
        modal.viewModel.isDisplayHeader = false;
        modal.viewModel.textHeader = "";
        modal.viewModel.textMain = CreateText(parameter.unlockLevels);
        modal.Initialize();
        modal.ContaintsIn();
    }

    /// <summary>Marks each chapter and level seen and writes the notice for the highest chapter.</summary>
    public static string CreateText(
        System.Collections.Generic.List<QuestTopLevelUnlockStateParameter.UnlockLevel> levels
    )
    {
        uint chapter = 0;
        var level = 0;
        foreach (var entry in levels)
        {
            PlayerPrefsUtils.SetChapterLevelUnlockReleaseAnimationRead(entry.chapterId, entry.questLevel);
            if (entry.chapterNumber > chapter || entry.questLevel > level)
                level = entry.questLevel;
            chapter = System.Math.Max(chapter, entry.chapterNumber);
        }
        return string.Format(CultureInfo.InvariantCulture, MainFormat, chapter, ToLevelText(level))
            + SwitchHint
            + RewardHint;
    }

    public static string ToLevelText(int level) => SceneViewModelExtension.GetLevelText(level);

    public void OnOkClick() => Close();

    public void OnCancelClick() => Close();

    private void Close() =>
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ViewModel.ModalGeneric>(modalGenericUIView, () =>
            QuestTopMainStateTransition.Transite(new QuestTopMainStateParameter(parameter, false))
        );

    public override void OnStateExit()
    {
        if (modalGenericUIView.view is { } modal && modal)
        {
            modal.viewModel.actOk = null;
            modal.viewModel.actCancel = null;
        }
        UIUtils.DestroyUIView(ref modalGenericUIView);
        parameter = null;
    }
}

/// <summary>The quest tips over the top; closing them gives the top its touch back.</summary>
public partial class QuestTopTipsState
{
    public override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> GetFatalErrorStateTransition() =>
        FatalErrorStateTransition;

    public override void OnBack() =>
        QuestTopMainStateTransition.Transite(new QuestTopMainStateParameter(parameter, false));
}

/// <summary>The menu layer over the top; its machine carries the edge back to the top.</summary>
public partial class QuestTopFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override QuestTopFooterMenuStateMachineParameter OnTransite(QuestTopFooterMenuState from) =>
            new(from.parameter, from.QuestTopMainStateTransition);
    }
}

/// <summary>The menu over the top: the top's view plays out before another screen; closing returns to the top.</summary>
public partial class QuestTopFooterMenuTopState
{
    public override void OnCloseMenu() =>
        parameter.questTopMainStateTransition.Transite(new QuestTopMainStateParameter(parameter, false));
}
