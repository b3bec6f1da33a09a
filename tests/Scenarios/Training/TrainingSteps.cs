using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Scenarios.Training;

/// <summary>The training screen's steps, each from where the last one left the player.</summary>
public static class TrainingSteps
{
    /// <summary>The training top's view, once it takes touches.</summary>
    public static EnhanceTopUIView? Top(Kernel kernel) =>
        Active<TrainingTopMainState>(kernel)?.parameter?.enhanceTopUIView?.view is { } view && Touchable(view)
            ? view
            : null;

    /// <summary>From the home's footer: the top with its title, the weapon tab and its tips on the first visit.</summary>
    public static async Task OpenTop(ScenarioContext context, Kernel kernel)
    {
        var footer = HomeSteps.Top(kernel)!.parameter.footerUIView.view;
        await context.Click(Center(footer, "Contents/Bar/Enhance"));
        await CloseTips(
            context,
            () => Active<TrainingTopTipsState>(kernel)?.tutorialTipsPlayer,
            () => Active<TrainingTopTipsState>(kernel) is null,
            "training-tips"
        );
        await context.Until(() => Top(kernel) is not null, "the training top after its tips");
        var top = Top(kernel)!;
        var model = top.viewModel;
        ScenarioContext.Assert(
            model.subMenuType == SubMenuType.Reinforce && model.reinforceType == IconButtonType.Vek,
            "training opens on the enhance sub-menu's weapon tab"
        );
        ScenarioContext.Assert(model.veks is { Length: > 0 }, "the weapon tab lists the owned weapons");
        ScenarioContext.Assert(
            TutorialManager.instance.IsCleared(TutorialId.TIPS_TRAINING),
            "the training tips are seen once"
        );
        await context.Frames(20);
        await context.Checkpoint("training-top");
    }

    /// <summary>A tips state's pages turned to the last by the right arrow, then closed by OK.</summary>
    public static async Task CloseTips(
        ScenarioContext context,
        Func<TutorialTipsPlayer?> player,
        Func<bool> closed,
        string checkpoint
    )
    {
        ModalTipsUIView? Tips() => player()?.modalTipsUIView?.view is { } view && Touchable(view) ? view : null;
        await context.Until(() => Tips() is not null, "the tips on the first visit");
        var tips = Tips()!;
        await context.Frames(30);
        await context.Checkpoint(checkpoint);
        for (var page = 1; page < tips.tipsInfoList.Count; page++)
        {
            await context.Click(Center(tips, "Contents/Panel/Carousel/Right"));
            await context.Until(
                () => tips.tipsCarouselView.GetCurrentPageIndex() == page && !tips.tipsCarouselView.IsOperating,
                "the tips to turn to page " + (page + 1)
            );
        }
        await context.Until(() => tips.okButtonCanvasGroup.alpha == 1f, "OK on the tips' last page");
        await context.Click(Center(tips, "Contents/Panel/Ok"));
        await context.Until(closed, "the tips to close");
    }
}
