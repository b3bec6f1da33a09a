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
        var menu = await Boot.HomeSteps.MainMenu(context, kernel);
        await context.Click(Center(menu, "Panel/Belonging"));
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
        // The back key presses the expansion's return.
        await Escape(context);
        await context.Until(() => Tab<TTab>(kernel), "the tab after the expansion");
    }

    /// <summary>How far a box may be widened, whatever pays for it.</summary>
    public const int BoxCeiling = 500;

    /// <summary>
    /// A box to widen to its ceiling: the weapon or gear box (<see cref="Kind"/> "VEK" or "Gear", named
    /// <see cref="What"/>), the box items held, which just reach the ceiling, and the limit the player has now. The
    /// shots are taken where they are named.
    /// </summary>
    public sealed record Box(string Kind, string What, int Items, Func<int> Limit)
    {
        /// <summary>The expansion counted up to every item held.</summary>
        public string? FullShot { get; init; }

        /// <summary>The completion at the ceiling.</summary>
        public string? DoneShot { get; init; }

        /// <summary>The notice that the box is full.</summary>
        public required string CeilingShot { get; init; }
    }

    /// <summary>
    /// On the box's tab, with its box items held: the plus, the expansion by item with its own plus held until the
    /// count stops at every item held, the completion at the ceiling, and the plus again, which now only says that
    /// the box is full; its answer leads back to the tab.
    /// </summary>
    public static async Task ToCeiling<TTab>(ScenarioContext context, Kernel kernel, Box box)
        where TTab : CHFSM.State
    {
        Task<T> Wait<T>(string state, string path, string what)
            where T : UIView => AwaitHeld<T>(context, kernel, "Garage" + box.Kind + "Expand" + state, path, what);
        await context.Click(Center(View(kernel)!, "Contents/Sale/Possession/Plus"));
        var modal = await Wait<ModalGarageExtensionUIView>(
            "TopState",
            "parameter.modalGarageExtensionUIView",
            $"the {box.What} box expansion by item"
        );
        Input.injector.PointerMoved(Center(modal, "Panel/Slots/Plus"));
        Input.injector.PointerButton(0, true);
        await context.Until(
            () => modal.viewModel.numUseResult >= box.Items,
            $"the held plus to count up to {box.Items}"
        );
        Input.injector.PointerButton(0, false);
        await context.Frames(3);
        ScenarioContext.Assert(
            modal.viewModel.useType == Nemor.ViewModel.ModalGarageExtension.UseType.Item
                && modal.viewModel.numUseResult == box.Items,
            $"the count stops at the {box.Items} items held ({modal.viewModel.numUseResult}, +{modal.viewModel.numPlusResult})"
        );
        if (box.FullShot is not null)
            await context.Checkpoint(box.FullShot);
        await context.Click(Center(modal, "Panel/Ok"));
        var done = await Wait<ModalGenericUIView>(
            "CompleteState",
            "modalGenericUIView",
            $"the {box.What} box expansion's completion"
        );
        ScenarioContext.Assert(box.Limit() == BoxCeiling, $"the {box.What} box is at its ceiling ({box.Limit()})");
        if (box.DoneShot is not null)
            await context.Checkpoint(box.DoneShot);
        await Training.TrainingSidesScenario.Answer(context, done);
        await context.Until(() => Tab<TTab>(kernel), $"the {box.What} tab with the new limit");
        await context.Click(Center(View(kernel)!, "Contents/Sale/Possession/Plus"));
        var full = await Wait<ModalGenericUIView>(
            "AlreadyMaxState",
            "modalGenericUIView",
            $"the notice that the {box.What} box is full"
        );
        await context.Checkpoint(box.CeilingShot);
        await Training.TrainingSidesScenario.Answer(context, full);
        await context.Until(() => Tab<TTab>(kernel), $"the {box.What} tab after the notice");
    }

    private static Task<T> Held<T>(ScenarioContext context, Kernel kernel, string state, string path, string what)
        where T : UIView => AwaitHeld<T>(context, kernel, state, path, what, Quest.QuestSteps.Budget);
}
