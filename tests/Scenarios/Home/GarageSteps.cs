using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Home;

/// <summary>The garage's ways in and about, each by mouse, each starting where the step before left the player.</summary>
public static class GarageSteps
{
    /// <summary>The garage view as the current tab's top state holds it.</summary>
    public static GarageUIView? View(Kernel kernel)
    {
        var handle = Active<GarageVEKTopState>(kernel)?.parameter?.garageUIView
            ?? Active<GarageGearTopState>(kernel)?.parameter?.garageUIView
            ?? Active<GarageCharacterTopState>(kernel)?.parameter?.garageUIView
            ?? Active<GarageItemTopState>(kernel)?.parameter?.garageUIView;
        return handle?.view is { } view && view ? view : null;
    }

    /// <summary>The tab's top state is current and the garage takes touches.</summary>
    public static bool Tab<TTop>(Kernel kernel)
        where TTop : CHFSM.State => Active<TTop>(kernel) is not null && View(kernel) is { } g && Touchable(g);

    /// <summary>A tab pressed, until its top state is current and the garage takes touches.</summary>
    public static async Task ToTab<TTop>(ScenarioContext context, Kernel kernel, string tab)
        where TTop : CHFSM.State
    {
        await context.Click(Center(View(kernel)!, "Contents/Tabs/" + tab));
        await context.Until(() => Tab<TTop>(kernel), "the garage's " + tab);
        await context.Frames(5);
    }

    /// <summary>From the home top: the main menu's belongings, until the item tab takes touches and the menu is gone.</summary>
    public static async Task Open(ScenarioContext context, Kernel kernel)
    {
        var footer = Active<HomeTopState>(kernel)!.parameter.footerUIView.view;
        await context.Click(Center(footer, "Contents/Bar/Menu"));
        await context.Until(
            () =>
                Active<HomeFooterMenuTopState>(kernel) is not null
                && ModalMenuUIView.GetInstance()?.view is { } m
                && Touchable(m),
            "the main menu"
        );
        await context.Click(Center(ModalMenuUIView.GetInstance()!.view, "Panel/Belonging"));
        await context.Until(() => Tab<GarageItemTopState>(kernel), "the garage on its item tab");
        await context.Until(
            () =>
                UICanvasManager
                    .GetCanvas(UICanvasManager.DefaultCanvasName)
                    .GetComponentsInChildren<ModalMenuUIView>()
                    .Length == 0,
            "the menu to have played out"
        );
    }

    /// <summary>
    /// On the weapon or gear tab (<paramref name="box"/> "VEK" or "Gear"), with no box item and too few gems: the plus,
    /// the expansion asking for gems, its OK and the shortage notice, whose <paramref name="button"/> is pressed;
    /// <paramref name="away"/> walks what that opens. The expansion comes back, and its return leads to the tab.
    /// </summary>
    public static async Task ShortOfGems<TTab>(
        ScenarioContext context,
        Kernel kernel,
        string box,
        string shot,
        string button,
        Func<Task>? away = null
    )
        where TTab : CHFSM.State
    {
        var expand = $"Garage{box}ExpandTopState";
        await context.Click(Center(View(kernel)!, "Contents/Sale/Possession/Plus"));
        var modal = await Held<ModalGarageExtensionUIView>(
            context,
            kernel,
            expand,
            "parameter.modalGarageExtensionUIView",
            "the box's expansion"
        );
        ScenarioContext.Assert(
            modal.viewModel.useType == Nemor.ViewModel.ModalGarageExtension.UseType.Gem,
            "with no expansion item held the box asks for gems"
        );
        await context.Click(Center(modal, "Panel/Ok"));
        var shortage = await Held<ModalBoostGemShortageUIView>(
            context,
            kernel,
            $"Garage{box}ExpandHCShortageState",
            "modalBoostGemShortageUIView",
            "the gem shortage"
        );
        await context.Checkpoint(shot);
        await context.Click(Center(shortage, "Contents/Window/" + button));
        if (away is not null)
            await away();
        modal = await Held<ModalGarageExtensionUIView>(
            context,
            kernel,
            expand,
            "parameter.modalGarageExtensionUIView",
            "the expansion again after the shortage"
        );
        await context.Click(Center(modal, "Panel/Return"));
        await context.Until(() => Tab<TTab>(kernel), "the tab after the expansion");
    }

    private static Task<T> Held<T>(ScenarioContext context, Kernel kernel, string state, string path, string what)
        where T : UIView => AwaitHeld<T>(context, kernel, state, path, what, Quest.QuestSteps.Budget);
}
