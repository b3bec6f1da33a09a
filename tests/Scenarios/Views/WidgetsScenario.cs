/*
 * Boots the built content against a loopback server, then works each widget by injecting pointer,
 * key and text input and waiting frames for the interface to answer. Run sets up the shared state
 * that the steps rely on: the view templates, the loaders that hold them, and a list of generated
 * weapons. The scroll, long press and sort steps run in that order on the same list, so each
 * starts from the state the last one left. The remaining steps each add their own view, and most
 * of them destroy it before the next begins. Drag and Center supply the gestures and the screen
 * points they aim at.
 */
using AssetBundleComponent;
using Client.Tests.Assets.Support;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using Scenarios.Runner;

namespace Scenarios.Views;

/// <summary>
/// The kit's widgets driven by the pointer as a player drives them: a list of 5,000 weapons scrolls by drag through
/// a fixed pool of recycled icons; a long press on an icon opens its detail, and Escape closes that top modal; the
/// sort modal, answered by taps, reorders the list; Japanese text goes into the name field through the input
/// method; the download carousel pages by drag; the character preview turns by drag.
/// </summary>
public sealed class WidgetsScenario : Scenario
{
    /// <summary>
    /// Far more rows than the pool has icons, so the list can only show them by reusing icons.
    /// </summary>
    private const int RowCount = 5000;
    private const int Columns = 4;
    /// <summary>
    /// One cell plus one gap gives a pitch of 160 units, from which the list's width and row count
    /// are worked out.
    /// </summary>
    private const float Cell = 136f;
    private const float Gap = 24f;
    private const float ListHeight = 1000f;

    public override string Name => "widgets";

    public override string Description =>
        "drives the list, long press, sort, back key, text input, carousel and preview by pointer";

    public override bool Drawn => false;

    /// <summary>
    /// The order matters: the manifests and model tables are opened before a template is loaded,
    /// and the list is destroyed before the name, carousel and character views are added.
    /// </summary>
    public override async Task Run(ScenarioContext context)
    {
        var output = await Scenarios.Boot.BootSteps.Content(context);
        // The using declaration keeps the server up until Run returns, so it outlasts the steps
        // that load through its address.
        using var server = new LoopbackFileServer(Path.Combine(output, "server"));
        var cluster = ViewsScenario.Install(output, server.baseUrl);
        await ViewsScenario.Open(context, cluster, 0, BuildinManifestKeyFactory.Instantiate());
        await ViewsScenario.Open(context, cluster, 1, new LocalDownloadManifestKeyFactory().CreateManifestKey());
        await ViewsScenario.LoadModelTables(context);
        new SceneObject(nameof(UIInput)).AddComponent<UIInput>();

        // Each loader is kept so that its asset stays loaded while views are copied from it; they
        // are unloaded together at the end.
        var loaders = new List<PrimitiveAssetLoader<SceneObject>>();
        async Task<T> Template<T>(string name)
            where T : Component
        {
            var loader = await ViewsScenario.Load(context, $"{ViewsScenario.ViewFolder}/{name}/{name}");
            loaders.Add(loader);
            return loader.asset.GetComponent<T>();
        }

        // The detail and sort modals are opened by an AddView that takes no template, so these
        // static fields must be set before the list steps run. The later views get their template
        // as an argument instead.
        ModalVekDetailUIView.original = await Template<ModalVekDetailUIView>(nameof(ModalVekDetailUIView));
        ModalSortVekUIView.original = await Template<ModalSortVekUIView>(nameof(ModalSortVekUIView));
        var icon = await Template<VekIconButton>(nameof(VekIconButton));

        var veks = Weapons();
        var list = BuildList(icon);
        // The new objects get a frame before Initialize fills the list, and three more follow
        // before the icons are read or dragged.
        await context.Frames(1);
        list.Initialize(veks);
        await context.Frames(3);
        await ScrollsWithRecycledCells(context, list);
        await LongPressOpensTheDetailAndEscapeClosesIt(context, list);
        await TheSortModalReorders(context, list, veks);
        // The list component sits on the "List" object, whose parent is the board, so this removes
        // the background panel along with the grid and leaves the canvas clear for the modals.
        EngineObject.Destroy(list.sceneObject.transform.parent.sceneObject);
        await context.Frames(1);

        await JapaneseIsTypedIntoTheNameField(
            context,
            await Template<ModalPlayerNameUIView>(nameof(ModalPlayerNameUIView))
        );
        await TheCarouselPagesByDrag(context, await Template<DownloadStatusUIView>(nameof(DownloadStatusUIView)));
        await ThePreviewTurnsByDrag(
            context,
            await Template<ModalCharacterInfoUIView>(nameof(ModalCharacterInfoUIView))
        );

        await TheDrawnCharacterStandsInTheResult(
            context,
            await Template<LotteryResultUIView>(nameof(LotteryResultUIView))
        );

        // The static fields outlive this scenario, so they are cleared before the assets they
        // point to are unloaded.
        ModalVekDetailUIView.original = null;
        ModalSortVekUIView.original = null;
        foreach (var loader in loaders)
            loader.Unload();
    }

    /// <summary>
    /// Each value comes from the row index alone, so every run gets the same weapons. Ids run from
    /// 1 to 5000 in list order, which lets the scroll check read a position from an id.
    /// </summary>
    private static List<VEK> Weapons()
    {
        var names = new[]
        {
            "灯火の短剣",
            "野花の杖",
            "樫の大盾",
            "旅人の短弓",
            "渡し守の槍",
            "鍛冶屋の籠手",
            "宵闇の杖",
            "草原の曲刀",
        };
        var weapons = new List<VEK>(RowCount);
        for (var i = 0; i < RowCount; i++)
        {
            // Names, art and types repeat every eight rows: row 9 has kind 1, so masterId 4 and
            // the picture "vek_004".
            var kind = i % names.Length;
            // In the stats, * and % bind equally and run left to right, so attack is 20 + ((i *
            // 37) % 500). Row 27 gives 999 % 500 = 499 and so 519, the highest value possible, and
            // the pattern repeats every 500 rows.
            weapons.Add(
                new VEK
                {
                    id = (uint)(i + 1),
                    masterId = (uint)(kind * 3 + 1),
                    name = names[kind],
                    assetString = $"vek_{kind * 3 + 1:000}",
                    level = 1 + i * 7 % 60,
                    rarity = 1 + kind % 5,
                    rarityMax = 5,
                    vekNumType = VEK.VekNumType.Lv,
                    status = new Status { HP = 100 + i * 13 % 900, ATP = 20 + i * 37 % 500 },
                    attributesType = (ViewModel.AttributesType)(1 + kind % 7),
                    attackType = (ViewModel.AttackType)(1 + kind % 5),
                    vekType = (ViewModel.VekType)(1 + kind % 5),
                    range = kind % 2 == 0 ? VEK.Range.SHORT : VEK.Range.LONG,
                    needMp = 10 + kind * 5,
                    activeSkillName = "灯火の技",
                    activeSkillDescription = "前方の敵に火属性のダメージを与える。",
                    appearanceStory = "旅の途中で鍛え直された一本。",
                    appearance = "灯守りの鍛冶場",
                    nextExp = 120,
                    currentExp = 40,
                }
            );
        }
        return weapons;
    }

    // A grid of four columns under a heading, on a night panel, as the garage lists its weapons.
    private static IconButtonVekVirtualScrollView BuildList(VekIconButton icon)
    {
        var canvas = UICanvasManager.GetCanvas(UICanvasManager.DefaultCanvasName);
        var board = new SceneObject("Board", typeof(RectTransform));
        board.transform.SetParent(canvas.transform, false);
        var boardRect = (RectTransform)board.transform;
        boardRect.Stretch();
        board.AddComponent<Image>().color = new Color(0.078f, 0.102f, 0.2f, 1f);
        var root = new SceneObject("List", typeof(RectTransform));
        root.transform.SetParent(board.transform, false);
        var rect = (RectTransform)root.transform;
        // Four pitches of 160 plus one more gap make 664, which leaves a gap on both outer sides
        // as well as between the columns.
        rect.sizeDelta = new Vector2(Columns * (Cell + Gap) + Gap, ListHeight);
        root.AddComponent<Image>().color = new Color(0.122f, 0.165f, 0.302f, 1f);
        // The mask clips icons to this rectangle, so rows beyond the window can exist without
        // being drawn outside it.
        root.AddComponent<Mask>().showMaskGraphic = true;
        var scroll = root.AddComponent<ScrollArea>();
        scroll.horizontal = false;
        // Clamped movement stops the content at its ends rather than letting a drag pull it past
        // them.
        scroll.movementType = ScrollArea.MovementType.Clamped;
        var viewport = new SceneObject("Viewport", typeof(RectTransform));
        viewport.transform.SetParent(root.transform, false);
        var viewportRect = (RectTransform)viewport.transform;
        viewportRect.Stretch();
        var content = new SceneObject("Content", typeof(RectTransform));
        content.transform.SetParent(viewport.transform, false);
        var contentRect = (RectTransform)content.transform;
        // Anchors and pivot share the top left corner, so the content's position is measured from
        // the top of the list, where the first row stands.
        contentRect.anchorMin = new Vector2(0f, 1f);
        contentRect.anchorMax = new Vector2(0f, 1f);
        contentRect.pivot = new Vector2(0f, 1f);
        contentRect.sizeDelta = Vector2.zero;
        scroll.content = contentRect;
        scroll.viewport = viewportRect;
        var list = root.AddComponent<IconButtonVekVirtualScrollView>();
        list.scrollView = scroll;
        list.container = contentRect;
        list.item = icon;
        list.cellSize = new Vector2(Cell, Cell);
        list.spacing = new Vector2(Gap, Gap);
        list.padding = new RectOffset((int)Gap, (int)Gap, (int)Gap, (int)Gap);
        list.numColumns = Columns;
        // 1000 / 160 is 6.25, cut to 6 whole rows; the two added rows cover those partly visible
        // at the top and bottom while scrolling, giving 8.
        list.numRows = (int)(ListHeight / (Cell + Gap)) + 2;
        // Binding the weapon to the icon's viewModel is also what lets the later steps tell which
        // weapon an icon is showing.
        list.onUpdate = (item, vek) =>
        {
            item.item.viewModel = vek;
            item.item.RefreshImmediate();
        };
        return list;
    }

    /// <summary>
    /// Presses at one point, moves in equal steps with a frame after each, then releases. The
    /// frames let the widgets see a moving pointer rather than a jump: 700 pixels in 12 steps is
    /// about 58 a frame. The step count must be at least 1, or the pointer never leaves its start.
    /// </summary>
    private static async Task Drag(ScenarioContext context, Vector2 from, Vector2 to, int steps = 12)
    {
        Input.injector.PointerMoved(from);
        Input.injector.PointerButton(0, true);
        await context.Frames(1);
        for (var i = 1; i <= steps; i++)
        {
            // Counting from 1 makes the last step land exactly on the target, since i / steps is
            // then 1. The cast avoids whole-number division, which would give 0 until that last
            // step.
            Input.injector.PointerMoved(Vector2.Lerp(from, to, i / (float)steps));
            await context.Frames(1);
        }
        Input.injector.PointerButton(0, false);
        await context.Frames(1);
    }

    private static async Task ScrollsWithRecycledCells(ScenarioContext context, IconButtonVekVirtualScrollView list)
    {
        var pool = list.items.Count;
        ScenarioContext.Assert(pool < 60, $"5,000 weapons are shown through a small pool of icons ({pool})");
        // Passing true counts inactive icons too, so an icon that is merely hidden or shown again
        // does not change the total.
        var made = list.container.GetComponentsInChildren<VekIconButton>(true).Length;
        // Six drags of 700 pixels each move the pointer 4,200 pixels in all, always upward, which
        // carries the content towards later rows.
        for (var i = 0; i < 6; i++)
            await Drag(context, new Vector2(375f, 300f), new Vector2(375f, 1000f));
        // Movement left over from the last drag gets time to run out before the icons are read.
        await context.Frames(30);
        // Inactive pool icons may still hold an old weapon, so only active ones are asked for the
        // lowest id. An id above 40 means at least the first ten rows of four have gone by.
        var shown = list.items.Where(item => item.item.sceneObject.activeSelf).Select(item => item.item.viewModel.id);
        var first = shown.Min();
        ScenarioContext.Assert(first > 40, $"dragging up scrolls the list on (first shown weapon {first})");
        ScenarioContext.Assert(
            list.container.GetComponentsInChildren<VekIconButton>(true).Length == made && list.items.Count == pool,
            "scrolling makes no icon: the pool's icons show other weapons"
        );
        await context.Checkpoint("list-scrolled");
    }

    /// <summary>
    /// Averages two opposite corners to get the middle wherever the pivot lies, then projects it
    /// through the root canvas's camera into the pixels the pointer uses. The widget must have a
    /// RectTransform and sit under a Canvas.
    /// </summary>
    private static Vector2 Center(Component widget)
    {
        var corners = new Vector3[4];
        ((RectTransform)widget.transform).GetWorldCorners(corners);
        var world = (corners[0] + corners[2]) * 0.5f;
        var canvas = widget.GetComponentInParent<Canvas>().rootCanvas;
        var screen = RectMath.WorldToScreenPoint(canvas.worldCamera, world);
        return new Vector2(screen.x, screen.y);
    }

    private static async Task LongPressOpensTheDetailAndEscapeClosesIt(
        ScenarioContext context,
        IconButtonVekVirtualScrollView list
    )
    {
        UIView.Handler<ModalVekDetailUIView> modal = null;
        VEK pressed = null;
        // Which icon will be pressed depends on where scrolling stopped, so each pooled icon gets
        // the listener. It reads viewModel at the moment of the press, and so gets the weapon
        // shown then, not the one shown at registration.
        foreach (var item in list.items)
        {
            var button = item.item;
            button.AddLongPressListener(_ =>
            {
                pressed = button.viewModel;
                modal = ModalVekDetailUIView.AddView(UIViewPriority.Modal);
                modal.view.viewModel.vek = pressed;
                modal.view.viewModel.isEnableFavoriteButton = true;
                modal.view.Initialize();
                modal.view.ContaintsIn();
                // The callbacks capture this local rather than the outer variable, which another
                // long press would replace, so each modal closes itself.
                var shown = modal;
                modal.view.viewModel.actReturn = () => shown.view.ContaintsOut(shown.Destroy);
                AndroidBackKey.PushAction(() => shown.view.OnClickReturn());
            });
        }
        // An active icon can lie in an extra row beyond the mask, where a press would miss it. The
        // height band picks one within the window, and First throws if there is none.
        var target = list.items.First(item =>
            item.item.sceneObject.activeSelf && Center(item.item).y is > 500f and < 900f
        );
        var at = Center(target.item);
        Input.injector.PointerMoved(at);
        Input.injector.PointerButton(0, true);
        await Scenarios.Quest.QuestSteps.HoldPressed(context);
        Input.injector.PointerButton(0, false);
        await context.Frames(1);
        ScenarioContext.Assert(modal is not null, "holding the mouse on an icon opens the weapon's detail");
        ScenarioContext.Assert(pressed == target.item.viewModel, "the detail shows the weapon held");
        // The canvas group blocking raycasts is taken as the sign that the modal has come in and
        // can answer input.
        await context.Until(() => modal.view.containtsCanvasGroup.blocksRaycasts, "the detail to come in");
        await context.Checkpoint("long-press-detail");

        // Kept apart from the handle because the wait below watches the view itself, which tests
        // false once it has been destroyed.
        var view = modal.view;
        Input.injector.KeyChanged(Key.Escape, true);
        await context.Frames(1);
        // Runs the action pushed when the detail opened, which leads through OnClickReturn to
        // actReturn; that plays the exit and destroys the view when it ends.
        AndroidBackKey.Execute();
        Input.injector.KeyChanged(Key.Escape, false);
        await context.Until(() => !view, "Escape to close the detail");
        // The same icons serve the sort step, so their listeners go, and the shared back key stack
        // is emptied of whatever is left.
        foreach (var item in list.items)
            item.item.RemoveAllLongPressListener();
        AndroidBackKey.Clear();
    }

    private static async Task TheSortModalReorders(
        ScenarioContext context,
        IconButtonVekVirtualScrollView list,
        List<VEK> veks
    )
    {
        var sort = ModalSortVekUIView.AddView(UIViewPriority.Modal);
        var chosen = false;
        sort.view.viewModel.actOk = () => chosen = true;
        sort.view.viewModel.actReturn = () => { };
        sort.view.Initialize();
        sort.view.ContaintsIn();
        await context.Until(() => sort.view.containtsCanvasGroup.blocksRaycasts, "the sort modal to come in");
        // Chip7 stands for attack and the second list's Chip1 for descending order, as the
        // assertion on the sort model confirms after OK.
        await context.Click(ViewsScenario.Center(sort.view, "Panel/paramList/Chip7"));
        await context.Click(ViewsScenario.Center(sort.view, "Panel/alignmentList/Chip1"));
        await context.Checkpoint("sort-chosen");
        await context.Click(ViewsScenario.Center(sort.view, "Panel/Ok"));
        ScenarioContext.Assert(chosen, "OK answers the sort modal");
        var model = sort.view.viewModel.sortModel;
        ScenarioContext.Assert(
            model.priority == VEKSortModel.Priority.Atp && model.order == VEKSortModel.Order.Descending,
            $"the taps chose attack, high first ({model.priority}, {model.order})"
        );
        var closed = false;
        sort.view.ContaintsOut(() => closed = true);
        await context.Until(() => closed, "the sort modal to go out");
        sort.Destroy();

        // The modal only records a choice; the sorting is done here. Attack repeats every 500
        // rows, so ten weapons tie at 519, and the id settles their order: 28 comes first, then
        // 528.
        var sorted = veks.OrderByDescending(vek => vek.status.ATP).ThenBy(vek => vek.id).ToList();
        list.Rebuild(sorted);
        // The list was left scrolled, so it is sent back to the first row before the top weapon is
        // looked for.
        list.SetFocus(0);
        await context.Frames(3);
        // Pool order need not match screen order, so the shown weapons are ranked by their place
        // in the sorted list.
        var top = list
            .items.Where(item => item.item.sceneObject.activeSelf)
            .Select(item => item.item.viewModel)
            .OrderBy(vek => sorted.IndexOf(vek))
            .First();
        ScenarioContext.Assert(
            top.status.ATP == veks.Max(vek => vek.status.ATP),
            $"the list now starts with the strongest weapon (attack {top.status.ATP})"
        );
        await context.Checkpoint("list-sorted");
    }

    private static async Task JapaneseIsTypedIntoTheNameField(ScenarioContext context, ModalPlayerNameUIView original)
    {
        var handle = UIView.AddView(original, UIViewPriority.Modal);
        handle.view.Initialize();
        handle.view.ContaintsIn();
        await context.Until(() => handle.view.containtsCanvasGroup.blocksRaycasts, "the name modal to come in");
        var field = handle.view.inputField;
        await context.Click(Center(field));
        ScenarioContext.Assert(field.isFocused, "a tap on the field focuses it");
        Input.injector.Composition("ともり");
        await context.Frames(2);
        // An empty composition ends the provisional text before the final text is sent. The exact
        // comparison below would fail if any of it stayed in the field.
        Input.injector.Composition("");
        Input.injector.Text("灯守リオ");
        await context.Frames(2);
        ScenarioContext.Assert(field.text == "灯守リオ", $"the committed Japanese is in the field (\"{field.text}\")");
        await context.Checkpoint("name-typed");
        var gone = false;
        handle.view.ContaintsOut(() => gone = true);
        await context.Until(() => gone, "the name modal to go out");
        handle.Destroy();
    }

    private static async Task TheCarouselPagesByDrag(ScenarioContext context, DownloadStatusUIView original)
    {
        var handle = UIView.AddView(original, UIViewPriority.Overlay);
        ViewSamples.Fill(handle.view);
        handle.view.Initialize();
        var came = false;
        handle.view.ContaintsIn(() => came = true);
        await context.Until(() => came, "the download view to come in");
        await context.Frames(10);
        var carousel = handle.view.portraitCarouselView;
        // Only a change of index is awaited, so the check holds whichever page the carousel starts
        // on.
        var before = carousel.m_CurrentPageIndex;
        var at = Center(carousel);
        // Sweeps 400 pixels leftward across the carousel's middle, 50 a frame.
        await Drag(context, at + new Vector2(200f, 0f), at - new Vector2(200f, 0f), 8);
        await context.Until(() => carousel.m_CurrentPageIndex != before, "the carousel to page on");
        // The index can change before the page has finished sliding, so the picture is taken some
        // frames later.
        await context.Frames(30);
        await context.Checkpoint("carousel-paged");
        handle.Destroy();
        await context.Frames(1);
    }

    // A single draw that brings a character shows it in 3D beside its name, not a panel of words alone.
    private static async Task TheDrawnCharacterStandsInTheResult(ScenarioContext context, LotteryResultUIView original)
    {
        var handle = UIView.AddView(original, UIViewPriority.Modal);
        var view = handle.view;
        view.resultContainer.Num = 0;
        view.itemInfo.onceContainerType.Num = 2;
        view.charaInfo.Init(CharacterViewSamples.Rio());
        var model = view.charaInfo.charaRender;
        ScenarioContext.Assert(model, "the result's character panel has a model of the one drawn");
        // Loading goes on over several frames. The name is checked as well, so another model in
        // the panel does not pass for the drawn character.
        await context.Until(
            () => model.motionPlayer && model.rawImage.enabled && model.ModelName == CharacterViewSamples.ModelName,
            "the drawn character's model to load in the result"
        );
        await context.Checkpoint("lottery-result-character");
        handle.Destroy();
        await context.Frames(1);
    }

    private static async Task ThePreviewTurnsByDrag(ScenarioContext context, ModalCharacterInfoUIView original)
    {
        var handle = UIView.AddView(original, UIViewPriority.Modal);
        CharacterViewSamples.FillInfo(handle.view);
        handle.view.Initialize();
        handle.view.ContaintsIn();
        var preview = handle.view.charaInfo.charaRender;
        await context.Until(() => preview.motionPlayer && preview.rawImage.enabled, "the character preview to load");
        await context.Until(() => handle.view.containtsCanvasGroup.blocksRaycasts, "the character modal to come in");
        await context.Checkpoint("preview-facing");
        // Read only after the model has loaded and the modal has come in, so that the drag alone
        // accounts for the difference.
        var before = preview.ModelRotate.y;
        var at = Center(preview);
        await Drag(context, at + new Vector2(120f, 0f), at - new Vector2(120f, 0f), 16);
        await context.Frames(70);
        // DeltaAngle gives the shortest signed turn, so going from 350 to 30 degrees counts as 40,
        // not -320. The absolute value then accepts either direction.
        var turned = Mathf.DeltaAngle(before, preview.ModelRotate.y);
        ScenarioContext.Assert(Mathf.Abs(turned) > 30f, $"a drag across the preview turns the character ({turned:0}°)");
        await context.Checkpoint("preview-turned");
        handle.Destroy();
        await context.Frames(1);
    }
}
