namespace Nemor;

// The emblem and title pickers of the profile. The owned lists are fetched once; a changed choice is sent, an
// unchanged one is not.
public abstract partial class FooterMenuTopState<P>
{
    public const string EmblemListName = "Emblem";
    public const string TitleListName = "Title";

    public UIView.Handler<ModalPlayerEmblemUIView> modalPlayerEmblemUIView;
    public UIView.Handler<ModalPlayerTitleUIView> modalPlayerTitleUIView;
    public IHttpRequest emblemRequest;
    public IHttpRequest emblemEditRequest;
    public IHttpRequest titleRequest;
    public IHttpRequest titleEditRequest;

    public virtual void OpenEmblemEditModal()
    {
        ServerUtils.SafeAbort(ref emblemRequest);
        RequestEmblem(SetUpEmblemList);
    }

    public virtual void OpenTitleEditModal()
    {
        ServerUtils.SafeAbort(ref titleRequest);
        RequestTitle(SetUpTitleList);
    }

    public void RequestEmblem(System.Action onSuccess)
    {
        if (GameData.instance.isStoredAllEmbrems)
        {
            onSuccess();
            return;
        }
        AddSeeThroughLoading();
        emblemRequest = ServerUtils.RequestGetAPI<EmblemGetSuccessResponsePayload>(
            "api/emblem",
            response =>
            {
                emblemRequest = null;
                Store(GameData.instance.StoreEmblemGetSuccressResponsePayload(response), onSuccess);
            },
            RequestRoutes
        );
    }

    public void RequestTitle(System.Action onSuccess)
    {
        if (GameData.instance.isStoredAllTitles)
        {
            onSuccess();
            return;
        }
        AddSeeThroughLoading();
        titleRequest = ServerUtils.RequestGetAPI<TitleGetSuccessResponsePayload>(
            "api/title",
            response =>
            {
                titleRequest = null;
                Store(GameData.instance.StoreTitleGetSuccessResponsePayload(response), onSuccess);
            },
            RequestRoutes
        );
    }

    public void RequestEmblemEdit(uint emblemId, System.Action onSuccess)
    {
        ServerUtils.SafeAbort(ref emblemEditRequest);
        AddSeeThroughLoading();
        emblemEditRequest = ServerUtils.RequestPostAPI<EmblemPostRequestPayload, EmblemPostSuccessResponsePayload>(
            "api/emblem",
            new EmblemPostRequestPayload { emblem_id = emblemId },
            response =>
            {
                emblemEditRequest = null;
                Store(GameData.instance.StoreEmblemPostSuccessResponsePayload(emblemId, response), onSuccess);
            },
            RequestRoutes
        );
    }

    public void RequestTitleEdit(uint titleId, System.Action onSuccess)
    {
        ServerUtils.SafeAbort(ref titleEditRequest);
        AddSeeThroughLoading();
        titleEditRequest = ServerUtils.RequestPostAPI<TitlePostRequestPayload, TitlePostSuccessResponsePayload>(
            "api/title",
            new TitlePostRequestPayload { title_id = titleId },
            response =>
            {
                titleEditRequest = null;
                Store(GameData.instance.StoreTitlePostSuccessResponsePayload(titleId, response), onSuccess);
            },
            RequestRoutes
        );
    }

    public void CloseEmblemEditModal(System.Action onClose) =>
        ClosePicker(ref modalPlayerEmblemUIView, EmblemListName, onClose);

    public void CloseTitleEditModal(System.Action onClose) =>
        ClosePicker(ref modalPlayerTitleUIView, TitleListName, onClose);

    private void SetUpEmblemList()
    {
        modalPlayerEmblemUIView = ModalPlayerEmblemUIView.AddView(SecondLevelPriority);
        var opened = GameData.instance.player?.master_emblem_id ?? 0;
        var model = new ViewModel.ModalPlayerEmblem();
        SetUpPicker(
            modalPlayerEmblemUIView.view,
            model,
            EmblemListName,
            opened,
            ProfilePickExtension.OwnedEmblems,
            id => RequestEmblemEdit(id, RefreshProfileThen(() => CloseEmblemEditModal(OpenPlayerProfile))),
            () => CloseEmblemEditModal(OpenPlayerProfile)
        );
    }

    private void SetUpTitleList()
    {
        modalPlayerTitleUIView = ModalPlayerTitleUIView.AddView(SecondLevelPriority);
        var opened = GameData.instance.player?.master_title_id ?? 0;
        var model = new ViewModel.ModalPlayerTitle();
        SetUpPicker(
            modalPlayerTitleUIView.view,
            model,
            TitleListName,
            opened,
            ProfilePickExtension.OwnedTitles,
            id => RequestTitleEdit(id, RefreshProfileThen(() => CloseTitleEditModal(OpenPlayerProfile))),
            () => CloseTitleEditModal(OpenPlayerProfile)
        );
    }

    private static void SetUpPicker<T>(
        ProfilePickUIView<T> view,
        T model,
        string listName,
        uint openedMasterId,
        System.Func<System.Collections.Generic.IEnumerable<ViewModel.ProfilePick.Entry>> owned,
        System.Action<uint> send,
        System.Action close
    )
        where T : ViewModel.ProfilePick, new()
    {
        model.sortState = ProfilePickExtension.LoadSortState(listName);
        model.selectedMasterId = openedMasterId;
        ProfilePickExtension.Fill(model, owned(), listName);
        model.actChange = () =>
        {
            model.sortState = ProfilePickExtension.Next(model.sortState);
            ProfilePickExtension.Fill(model, owned(), listName);
            view.SetList();
        };
        model.actOk = () =>
        {
            if (model.selectedMasterId == openedMasterId)
            {
                close();
                return;
            }
            var index = view.GetSelectedIndex();
            send(index < 0 ? 0 : model.entries[index].id);
        };
        model.actReturn = close;
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
    }

    private void ClosePicker<T>(ref UIView.Handler<T> handle, string listName, System.Action onClose)
        where T : UIView
    {
        if (handle?.view is ProfilePickUIView<ViewModel.ModalPlayerEmblem> emblems)
            Remember(emblems.viewModel, listName);
        if (handle?.view is ProfilePickUIView<ViewModel.ModalPlayerTitle> titles)
            Remember(titles.viewModel, listName);
        Close(ref handle, onClose);
    }

    private static void Remember(ViewModel.ProfilePick model, string listName)
    {
        ProfilePickExtension.SaveSortState(listName, model.sortState);
        ProfilePickExtension.ReadAll(model, listName);
    }
}
