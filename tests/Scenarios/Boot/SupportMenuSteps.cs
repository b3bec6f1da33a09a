using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Boot;

/// <summary>What the scenarios of the title's support menu share: its panel, its dialogs, the cache clear and the
/// parts of the full download.</summary>
public static class SupportMenuSteps
{
    public static ModalSupportUIView? Panel(Kernel kernel) =>
        Active<Nemor.TitleSupportMenuTopState>(kernel)?.parameter?.modalSupportUIView?.view is { } view
        && Touchable(view)
            ? view
            : null;

    /// <summary>The generic dialog of a state of type T, once it is faded in.</summary>
    public static async Task<ModalGenericUIView> DialogOf<T>(
        ScenarioContext context,
        Kernel kernel,
        Func<T, UIView.Handler<ModalGenericUIView>?> handle,
        string what
    )
        where T : CHFSM.State
    {
        await context.Until(() => Active<T>(kernel) is { } state && Dialog(handle(state)) is not null, what);
        return Dialog(handle(Active<T>(kernel)!))!;
    }

    /// <summary>Taps the title, then waits for the generic dialog of a state of type T that the tap leads to.</summary>
    public static async Task<ModalGenericUIView> TitleDialogOf<T>(
        ScenarioContext context,
        Kernel kernel,
        Func<T, UIView.Handler<ModalGenericUIView>?> handle,
        string what
    )
        where T : CHFSM.State
    {
        await context.Click(TitleTouch);
        return await DialogOf(context, kernel, handle, what);
    }

    /// <summary>The cache clear from the panel: asked first, then its outcome, then the panel again.</summary>
    public static async Task ClearCache(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Panel(kernel)!, "Contents/Modal/CacheClear"));
        var confirm = await DialogOf<Nemor.TitleSupportMenuClearCacheState>(
            context,
            kernel,
            state => state.modalGenericUIView,
            "the cache clear to ask first"
        );
        await context.Click(Center(confirm, "Contents/Modal/Buttons/OkCancel/Ok"));
        var cleared = await DialogOf<Nemor.TitleSupportMenuClearCacheState>(
            context,
            kernel,
            state => state.modalGenericResultUIView,
            "the cache clear to tell its outcome"
        );
        ScenarioContext.Assert(cleared.textMain.text == "キャッシュクリアを完了しました", "the cache is cleared");
        await context.Checkpoint("cache-clear");
        await context.Click(Center(cleared, "Contents/Modal/Buttons/Close/Close"));
        await context.Until(() => Panel(kernel) is not null, "the support menu after the cache clear");
    }

    public static Nemor.TitleSupportMenuDownloadProgressTopState? Download(Kernel kernel) =>
        Active<Nemor.TitleSupportMenuDownloadProgressTopState>(kernel);

    // A message with a button: the outcome of the download, not the fetching notice.
    public static ModalGenericUIView? Message(Kernel kernel) =>
        Dialog(Download(kernel)?.modalGenericUIView) is { } view
        && view.viewModel.modalType != Nemor.ViewModel.ModalGeneric.ModalType.NO_RETURN
            ? view
            : null;

    /// <summary>The size question of the full download, once the missing bundles are counted.</summary>
    public static async Task<ModalDownloadUIView> SizeQuestion(ScenarioContext context, Kernel kernel)
    {
        await context.Until(
            () =>
                Download(kernel)?.modalDownloadUIView?.view is { } view && Touchable(view)
                || Message(kernel) is not null,
            "the size of the missing bundles to be asked"
        );
        ScenarioContext.Assert(Message(kernel) is null, "bundles are missing: " + Message(kernel)?.textMain.text);
        var size = Download(kernel)!.modalDownloadUIView.view;
        ScenarioContext.Assert(size.textDataAmount.Text.EndsWith("MB", StringComparison.Ordinal), "the size is shown");
        return size;
    }

    /// <summary>The end of the full download: its message, then the panel again.</summary>
    public static async Task DownloadDone(ScenarioContext context, Kernel kernel)
    {
        await context.Until(() => Message(kernel) is not null, "the full download to end");
        var done = Message(kernel)!;
        ScenarioContext.Assert(
            done.textMain.text == "一括ダウンロードが完了しました",
            "the download ends: " + done.textMain.text
        );
        await context.Checkpoint("download-done");
        await context.Click(Center(done, "Contents/Modal/Buttons/Ok/Ok"));
        await context.Until(() => Panel(kernel) is not null, "the support menu after the download");
    }

    /// <summary>From the title: the support menu's full download, its size agreed to, and back to the title.</summary>
    public static async Task FullDownloadFromTitle(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(TitleMenu(kernel), "Contents/Support"));
        await context.Until(() => Panel(kernel) is not null, "the support menu to open");
        await context.Click(Center(Panel(kernel)!, "Contents/Modal/Download"));
        var size = await SizeQuestion(context, kernel);
        await context.Click(Center(size, "Contents/Modal/Ok"));
        await DownloadDone(context, kernel);
        await context.Click(Center(Panel(kernel)!, "Contents/Modal/Return"));
        await context.Until(() => TitleTouchable(kernel), "the title to take touches after the support menu");
    }
}
