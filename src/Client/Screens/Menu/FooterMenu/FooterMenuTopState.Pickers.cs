/*
 * Lets the player choose the emblem and the title shown on the profile, in two parallel flows with
 * the same steps. OpenEmblemEditModal and OpenTitleEditModal ask for the owned list, and
 * SetUpEmblemList or SetUpTitleList then builds the picker from it. OK closes an unchanged picker
 * at once; otherwise it posts the choice, stores the answer through Store, refreshes the profile
 * and closes. The pickers lie over the profile, whose view must stay held meanwhile, because
 * closing a picker leads to OpenPlayerProfile, which gives that view its touch back.
 */
namespace Nemor;

// The emblem and title pickers of the profile. The owned lists are fetched once; a changed choice is sent, an
// unchanged one is not.
public abstract partial class FooterMenuTopState<P>
{
    /// <summary>The key under which the profile's lists keep their sort order.</summary>
    public const string ProfilePreferenceKey = "PlayerProfile";

    /// <summary>
    /// Runs onSuccess within this call when the list is already stored, otherwise only once the
    /// answer is stored, so a caller must work with either timing. It does not abort an earlier
    /// fetch itself; OpenEmblemEditModal does that first.
    /// </summary>
    public void RequestEmblem(System.Action onSuccess)
    {
        if (GameData.instance.isStoredAllEmbrems)
        {
            onSuccess();
            return;
        }
        // A cover left by a fetch that was just aborted is kept rather than doubled; Store takes
        // it down when the answer comes.
        ShowSeeThroughLoading();
        emblemRequest = ServerUtils.RequestGetAPI<EmblemGetSuccessResponsePayload>(
            ApiRoutes.Emblem,
            response =>
            {
                // The request is over, so its handle is dropped before the store runs and a later
                // abort finds nothing to stop.
                emblemRequest = null;
                Store(() => GameData.instance.StoreEmblemGetSuccressResponsePayload(response), onSuccess);
            },
            RequestRoutes
        );
    }

    /// <summary>
    /// Titles have their own stored flag and request handle, so fetching one list neither fills nor
    /// cancels the other.
    /// </summary>
    public void RequestTitle(System.Action onSuccess)
    {
        if (GameData.instance.isStoredAllTitles)
        {
            onSuccess();
            return;
        }
        ShowSeeThroughLoading();
        titleRequest = ServerUtils.RequestGetAPI<TitleGetSuccessResponsePayload>(
            ApiRoutes.Title,
            response =>
            {
                titleRequest = null;
                Store(() => GameData.instance.StoreTitleGetSuccessResponsePayload(response), onSuccess);
            },
            RequestRoutes
        );
    }

    /// <summary>
    /// Takes the id from GetSelectedEmblemId, not the master id that actOk compares. The store is
    /// given the same id along with the response.
    /// </summary>
    public void RequestEmblemEdit(uint emblemId, System.Action onSuccess)
    {
        // A choice still being sent is aborted, so the handle belongs to the latest one.
        ServerUtils.SafeAbort(ref emblemEditRequest);
        ShowSeeThroughLoading();
        emblemEditRequest = ServerUtils.RequestPostAPI<EmblemPostRequestPayload, EmblemPostSuccessResponsePayload>(
            ApiRoutes.Emblem,
            new EmblemPostRequestPayload { emblem_id = emblemId },
            response =>
            {
                emblemEditRequest = null;
                Store(() => GameData.instance.StoreEmblemPostSuccessResponsePayload(emblemId, response), onSuccess);
            },
            RequestRoutes
        );
    }

    /// <summary>
    /// Expects the id from GetSelectedTitleId, not the master id, and replaces a title change still
    /// in flight.
    /// </summary>
    public void RequestTitleEdit(uint titleId, System.Action onSuccess)
    {
        ServerUtils.SafeAbort(ref titleEditRequest);
        ShowSeeThroughLoading();
        titleEditRequest = ServerUtils.RequestPostAPI<TitlePostRequestPayload, TitlePostSuccessResponsePayload>(
            ApiRoutes.Title,
            new TitlePostRequestPayload { title_id = titleId },
            response =>
            {
                titleEditRequest = null;
                Store(() => GameData.instance.StoreTitlePostSuccessResponsePayload(titleId, response), onSuccess);
            },
            RequestRoutes
        );
    }

    /// <summary>
    /// The work waits until the picker has played out. The view model is reached through the view,
    /// so its settings are saved and its badges read before the view is destroyed; onClose comes
    /// last, when the picker's handle has been released.
    /// </summary>
    public void CloseEmblemEditModal(System.Action onClose) =>
        UIUtils.SafeContaintsOutUIView<ModalPlayerEmblemUIView, ViewModel.ModalPlayerEmblem>(
            modalPlayerEmblemUIView,
            () =>
            {
                var view = modalPlayerEmblemUIView.view;
                view.viewModel.SaveToPlayerPrefs();
                ReadEmblemNewBadge(view.viewModel);
                UIUtils.DestroyUIView(ref modalPlayerEmblemUIView);
                onClose?.Invoke();
            }
        );

    /// <summary>
    /// Keeps the same order as the emblem picker: save, mark as read, destroy, then hand over to
    /// onClose.
    /// </summary>
    public void CloseTitleEditModal(System.Action onClose) =>
        UIUtils.SafeContaintsOutUIView<ModalPlayerTitleUIView, ViewModel.ModalPlayerTitle>(modalPlayerTitleUIView, () =>
        {
            var view = modalPlayerTitleUIView.view;
            view.viewModel.SaveToPlayerPrefs();
            ReadTitleNewBadge(view.viewModel);
            UIUtils.DestroyUIView(ref modalPlayerTitleUIView);
            onClose?.Invoke();
        });

    /// <summary>Every emblem the closed list showed is no longer new.</summary>
    public static void ReadEmblemNewBadge(ViewModel.ModalPlayerEmblem model)
    {
        // Badges are kept by master id, and the entries are those in the list at closing time,
        // whether the picker closed by OK or by return.
        foreach (var entry in model.emblemDatas)
            PlayerPrefsUtils.SetEmblemNewBadgeRead(entry.masterEmblemId);
    }

    /// <summary>Every title the closed list showed is no longer new.</summary>
    public static void ReadTitleNewBadge(ViewModel.ModalPlayerTitle model)
    {
        foreach (var entry in model.titleDatas)
            PlayerPrefsUtils.SetTitleNewBadgeRead(entry.masterTitleId);
    }

    private void SetUpEmblemList()
    {
        modalPlayerEmblemUIView = ModalPlayerEmblemUIView.AddView(SecondLevelPriority);
        // Without the picker's view (its asset not loaded) the profile comes back, as cancelling the picker would.
        if (modalPlayerEmblemUIView is null)
        {
            OpenPlayerProfile();
            return;
        }
        var view = modalPlayerEmblemUIView.view;
        var model = view.viewModel;
        // The emblem worn when the picker opened; actOk measures the choice against this fixed
        // value.
        var opened = GameData.instance.player.master_emblem_id;
        // Loaded ahead of Initialize, which is handed the model's changeState.
        model.LoadFromPlayerPrefs(ProfilePreferenceKey);
        model.Initialize(GameData.instance.emblems.Values, model.changeState, opened);
        model.actChange = () =>
        {
            // Rebuilds the list around the current selection instead of the opened emblem, so
            // changing the list's state does not undo a choice not yet confirmed.
            model.Initialize(GameData.instance.emblems.Values, model.changeState, model.GetSelectedMaterEmblemId());
            view.SetData();
        };
        model.actOk = () =>
        {
            // With 5 opened, choosing 5 again closes the picker without a request, while choosing
            // 7 goes on to the post below.
            if (model.GetSelectedMaterEmblemId() == opened)
            {
                CloseEmblemEditModal(OpenPlayerProfile);
                return;
            }
            // The closing action runs only after the server's answer was stored without error; the
            // profile is refreshed first, so it already shows the new emblem when the picker goes.
            RequestEmblemEdit(
                model.GetSelectedEmblemId(),
                RefreshProfileThen(() => CloseEmblemEditModal(OpenPlayerProfile))
            );
        };
        model.actReturn = () => CloseEmblemEditModal(OpenPlayerProfile);
        view.Initialize();
        view.ContaintsIn();
    }

    private void SetUpTitleList()
    {
        modalPlayerTitleUIView = ModalPlayerTitleUIView.AddView(SecondLevelPriority);
        // Without the picker's view (its asset not loaded) the profile comes back, as cancelling the picker would.
        if (modalPlayerTitleUIView is null)
        {
            OpenPlayerProfile();
            return;
        }
        var view = modalPlayerTitleUIView.view;
        var model = view.viewModel;
        // Captured once, so actOk can still tell a changed title after the list has been rebuilt.
        var opened = GameData.instance.player.master_title_id;
        model.LoadFromPlayerPrefs(ProfilePreferenceKey);
        model.Initialize(GameData.instance.titles.Values, model.changeState, opened);
        model.actChange = () =>
        {
            // Passing the selected title keeps an unconfirmed choice across the rebuild; SetData
            // then gives the view the new list.
            model.Initialize(GameData.instance.titles.Values, model.changeState, model.GetSelectedMasterTitleId());
            view.SetData();
        };
        model.actOk = () =>
        {
            if (model.GetSelectedMasterTitleId() == opened)
            {
                CloseTitleEditModal(OpenPlayerProfile);
                return;
            }
            RequestTitleEdit(
                model.GetSelectedTitleId(),
                RefreshProfileThen(() => CloseTitleEditModal(OpenPlayerProfile))
            );
        };
        // Return sends nothing, yet the close still saves the list settings and marks the badges
        // as read.
        model.actReturn = () => CloseTitleEditModal(OpenPlayerProfile);
        view.Initialize();
        view.ContaintsIn();
    }
}
