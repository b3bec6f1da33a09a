using Engine.UI;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Boot;

/// <summary>
/// The title after the end of the service, as `--service-ended` plays it, reached by tapping the splash away: a touch
/// opens the service-end notice, on
/// both sides of its date, and the support button is gone once the service has ended.
/// </summary>
public sealed class ServiceEndedScenario : Scenario
{
    public override string Name => "boot-ended";

    public override string Description => "starts the game with the service ended and opens the service-end notice";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: false, tapSplash: true);
        await context.Until(() => TitleTouchable(kernel), "the title to come in and take touches", TitleBudget);
        var title = TitleMenu(kernel);
        ScenarioContext.Assert(
            Find<Text>(title, "Logo/Name").text == GameName,
            "the title shows the game's name over its picture"
        );
        // The device clock of a fresh run is past the end of the service: the support button is gone.
        ScenarioContext.Assert(!title.supportButton.activeSelf, "the ended service hides the support button");
        await context.Checkpoint("title-ended");

        await context.Click(TitleTouch);
        await context.Until(() => Notice(kernel) is { } notice && Faded(notice) == 1f, "the service-end notice");
        var shown = Notice(kernel)!;
        ScenarioContext.Assert(
            shown.textMain.text.StartsWith(GameName + "は\n2020/2/27 16:00を持ちまして", StringComparison.Ordinal),
            "the notice says when the service ended"
        );
        await context.Checkpoint("service-end");

        var close = Center(shown, "Contents/Modal/Buttons/Ok/Close");
        await context.Click(close);
        await context.Until(
            () => TitleTouchable(kernel),
            $"the notice to close on a tap at {close} and the title to take touches again"
        );
        ScenarioContext.Assert(!shown, "the closed notice is gone");

        // A second of the refund period left, and no id stored yet: nothing is asked, the notice shows "-" and 0.
        var deviceClock = Corvel.NativeUtilities.SystemTime.deviceClock;
        Corvel.NativeUtilities.SystemTime.deviceClock = () => new DateTime(2020, 5, 27, 6, 59, 59);
        await context.Click(TitleTouch);
        await context.Until(() => Notice(kernel) is { } notice && Faded(notice) == 1f, "the notice before the end");
        var open = Notice(kernel)!;
        ScenarioContext.Assert(
            open.textMain.text.EndsWith("ID : -\n有償ジェム残高 : 0", StringComparison.Ordinal)
                && open.modalTypeFrame.Num == (int)Nemor.ViewModel.ModalServiceEnd.ModalType.OK_ID_COPY,
            "before the end the notice shows the id, the balance and the copy button"
        );
        await context.Checkpoint("service-end-before");
        await context.Click(Center(open, "Contents/Modal/Buttons/OkIdCopy/Close"));
        await context.Until(() => TitleTouchable(kernel), "the notice before the end to close");
        Corvel.NativeUtilities.SystemTime.deviceClock = deviceClock;
        await Stop(context, services);
    }

    private static ModalServiceEndUIView? Notice(Kernel kernel) =>
        Active<Nemor.TitleServiceEndState>(kernel)?.modalServiceEndUIView?.view;

    private static float Faded(ModalServiceEndUIView view) => view.containtsCanvasGroup.alpha;
}
