/*
 * Drives a new player through the home's screens and asserts on both the views and the stored
 * data. Run starts the game and a local server, then takes its steps in a fixed order: those on
 * the home top, those under the open menu, the roads out of the menu, and the restarts. A step
 * clicks or sets a field, waits with context.Until for the state or view that should follow, and
 * leaves the screen where the next one picks it up, so moving a step can break its neighbour's
 * starting point. The steps share the game through the kernel and singletons such as GameData and
 * ModalMenuUIView; Top and ProfileView look up the menu state and the profile afresh at each call.
 */
using Engine;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Home;

/// <summary>
/// The home's menu on a fresh player: the day's login bonus, then the main menu with the settings (kept on OK and
/// stored), the profile with a new name, comment, emblem and title sent to the server, and the news page.
/// </summary>
public sealed class HomeScenario : Scenario
{
    public override string Name => "home";

    public override string Description =>
        "signs in, takes the login bonus and the announcements, talks to the party, uses the menu, settings and profile, and signs in again that day and the next";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        // This comes before Start because it may sleep for up to five minutes and then set the
        // device's clock again. The check near the end that a second sign-in brings no bonus holds
        // only if both sign-ins fall on one day in Japan.
        HomeRestartSteps.StartClearOfTheDayTurn();
        var (kernel, services) = await Start(context, serviceOpen: true);
        await SignIn(context, kernel);
        await HomeSteps.Home(context, kernel);
        // A new player has never seen the lottery screen, so every open lottery is new: the lottery entry carries the
        // "new" balloon; no open event or campaign names a footer icon, so the quest and enhance entries carry none.
        var footer = Active<Nemor.HomeTopState>(kernel)!.parameter.footerUIView.view;
        // The picture arrives some frames after the home top does, so the lottery's balloon is
        // waited for before the three entries are compared.
        await context.Until(
            () => footer.btnLottery.balloon.LoadedImage is not null,
            "the lottery entry's balloon to show its picture"
        );
        ScenarioContext.Assert(
            footer.btnLottery.balloon.assetString == FooterMenuUIView.NewLotteryBalloon
                && footer.btnQuest.balloon.LoadedImage is null
                && footer.btnEnhance.balloon.LoadedImage is null,
            "at home only the lottery entry carries a balloon, the new lottery's"
        );
        // Only the form is checked: the header has to parse as a GUID, and its value is thrown
        // away.
        ScenarioContext.Assert(
            Guid.TryParse(
                ServerAPI.headerGenerator!.GenerateHeaderCollection()[HeaderGenerator.CrashReporterHeader],
                out _
            ),
            "every request names the crash reporter's install id"
        );
        // The out-game warm-up loaded the bars; the home shows the status bar, which covers no margin in a window.
        ScenarioContext.Assert(
            StatusBarUIView.instance?.view is { } bar && !bar.header.sceneObject.activeSelf,
            "the home shows the status bar with its strips hidden"
        );
        var header = Active<Nemor.HomeTopState>(kernel)!.parameter.headerUIView.view;
        // A player without a balance record counts as holding 0 gems: balance?.total gives null
        // there, and the header has to show 0.
        ScenarioContext.Assert(
            header.viewModel.numCrenn == GameData.instance.player.crenn
                && header.viewModel.numGem == (GameData.instance.balance?.total ?? 0),
            $"the header holds the stored totals: {header.viewModel.numCrenn} Crenn, {header.viewModel.numGem} gems"
        );
        ScenarioContext.Assert(
            GameData.instance.saleInfo.isCached
                && Active<Nemor.HomeTopState>(kernel)!.parameter.homeUIView.view.viewModel.shopButtonType
                    == Nemor.ViewModel.HomeMenu.ShopButtonType.Limited,
            "the home's warm-up asked the store for its products, so the shop button shows the package's badge"
        );
        // Stage, Banners and Streamvane play on the home top. Banners and Streamvane read
        // HomeTopState without a null check, so the step before each of them has to end with that
        // state current.
        await HomeStageSteps.Stage(context, kernel);
        await Banners(context, kernel);
        await Streamvane(context, kernel);

        // From here until the click on Panel/Return the menu's own top state has to stay current,
        // since the steps in between reach their modals through Top.
        var menu = await OpenMenu(context, kernel);
        await Settings(context, kernel, menu);
        // The menu's view is asked for again after a step that opened modals over it, so that the
        // next step clicks on the view that is registered at that moment.
        menu = ModalMenuUIView.GetInstance()!.view;
        await Profile(context, kernel, menu);
        menu = ModalMenuUIView.GetInstance()!.view;
        await News(context, kernel, menu);
        menu = ModalMenuUIView.GetInstance()!.view;
        await Credits(context, kernel, menu);
        await Dictionary(context, kernel);

        await context.Click(Center(ModalMenuUIView.GetInstance()!.view, "Panel/Return"));
        await context.Until(() => Active<Nemor.HomeTopState>(kernel) is not null, "the menu to close to the home top");
        // This rests on Profile having run: the name was typed there, and here it has to have
        // reached the home's own view too.
        ScenarioContext.Assert(
            Active<Nemor.HomeTopState>(kernel)!.parameter.homeUIView.view.textPlayerName.text == "ミオ",
            "the home shows the new name after the menu"
        );
        ScenarioContext.Assert(
            Active<Nemor.HomeTopState>(kernel)!.parameter.footerUIView.view.btnHome.btn.Selected.activeSelf,
            "the footer lights home again once the menu has closed"
        );
        await MenuRoads(context, kernel);
        // The server passed in is stopped on the way and two more are started, one on the same day
        // and one a day ahead. The handle that comes back belongs to the last of them, so it must
        // replace the old one for Stop to end the server that is running.
        services = await HomeRestartSteps.SameDayAndNextDay(context, kernel, services);
        await Stop(context, services);
    }

    private static async Task<ModalMenuUIView> OpenMenu(ScenarioContext context, Kernel kernel)
    {
        // The footer's view is taken while the home top is still the active state. With the menu
        // open another state is on top, and asking for HomeTopState then would give null.
        var footer = Active<Nemor.HomeTopState>(kernel)!.parameter.footerUIView.view;
        var menu = await HomeSteps.MainMenu(context, kernel, "the main menu to open over the home");
        ScenarioContext.Assert(
            footer.btnHome.btn.Selected.activeSelf && !footer.btnMenu.btn.Selected.activeSelf,
            "the footer keeps the screen's own button lit while the menu is open"
        );
        await context.Checkpoint("menu");
        return menu;
    }

    /// <summary>
    /// Changes three settings, two on the first tab and one on the battle tab, and reads them back
    /// from GameConfig after OK. It starts with the menu taking touches and ends the same way.
    /// </summary>
    private static async Task Settings(ScenarioContext context, Kernel kernel, ModalMenuUIView menu)
    {
        await context.Click(Center(menu, "Panel/Config"));
        // The field stays null until the modal exists, and the modal takes touches later still.
        // Waiting for both keeps the next click from landing too early; the other modals below are
        // awaited in the same manner.
        await context.Until(() => Top(kernel).modalConfigUIView?.view is { } v && Touchable(v), "the settings");
        var config = Top(kernel).modalConfigUIView.view;
        // Selected == 1 is music on. The click on the Left button that follows switches it off,
        // which is why bgmEnabled has to be false after OK.
        ScenarioContext.Assert(
            config.radioBgm.Selected == 1 && config.sliderVolume.value == GameConfig.System.DEFAULT_VOLUME,
            "a fresh player's settings show music on at the default volume"
        );
        await context.Click(Center(config, "Panel/Main/System/Rows/Row1/Bgm/Left"));
        // The slider's value is set directly instead of being dragged, and two frames pass for the
        // view to take it up before the picture.
        config.sliderVolume.value = 0.8f;
        await context.Frames(2);
        await context.Checkpoint("settings");
        await context.Click(Center(config, "Panel/Tabs/Right"));
        await context.Frames(2);
        await context.Click(Center(config, "Panel/Main/Battle/List/Content/Row3/ButtonSide/Left"));
        await context.Checkpoint("settings-battle");
        await context.Click(Center(config, "Panel/Ok"));
        // GameConfig is read only after the modal has gone from the state and the menu takes
        // touches again, so the checks below see what OK left behind and not a value from halfway.
        await context.Until(
            () => HomeSteps.MenuTouchable() && Top(kernel).modalConfigUIView is null,
            "the menu after OK"
        );
        // The volume is a float, so it is compared within 0.0001 of 0.8; the music switch and the
        // button side are compared exactly.
        ScenarioContext.Assert(
            !GameConfig.System.bgmEnabled && Math.Abs(GameConfig.System.volume - 0.8f) < 1e-4f,
            "OK stores music off and the new volume"
        );
        ScenarioContext.Assert(GameConfig.Battle.buttonSide == 0, "OK stores the battle buttons on the left");
        // This looks for the setting's key in the file, not for its value; the values were checked
        // in memory just above.
        ScenarioContext.Assert(
            File.ReadAllText(Engine.Settings.filePath).Contains("config_system_bgm_enabled", StringComparison.Ordinal),
            "the settings are written to the data folder, to be read on the next start"
        );
    }

    /// <summary>
    /// Edits name, comment, emblem and title one after the other, each in its own modal over the
    /// profile. An edit counts as done when the profile's view shows it, and the player's stored
    /// data is checked once at the end. The method starts from the menu and returns to it.
    /// </summary>
    private static async Task Profile(ScenarioContext context, Kernel kernel, ModalMenuUIView menu)
    {
        await context.Click(Center(menu, "Panel/Profile"));
        await context.Until(() => ProfileView(kernel) is not null, "the profile");
        await context.Checkpoint("profile");

        await context.Click(Center(ProfileView(kernel)!, "Panel/NameEdit"));
        await context.Until(() => Top(kernel).modalPlayerNameUIView?.view is { } v && Touchable(v), "the name editor");
        var name = Top(kernel).modalPlayerNameUIView.view;
        // The text is assigned directly, without key presses. Activating and then deactivating the
        // field below takes the editor through its typing states, which show in the black cover
        // coming and going.
        name.inputField.text = "ミオ";
        await context.Checkpoint("name-editor");
        name.inputField.ActivateInputField();
        await context.Until(
            () => name.blackCover.activeSelf,
            "the editor dimmed behind the field while it is typed in"
        );
        await context.Checkpoint("name-editor-typing");
        name.inputField.DeactivateInputField();
        // Both conditions are needed before OK is clicked: the cover has to be gone, and the modal
        // has to take touches again after the name's check.
        await context.Until(() => !name.blackCover.activeSelf && Touchable(name), "the name checked once typed");
        await context.Click(Center(name, "Panel/Ok"));
        // ProfileView gives null while the profile takes no touches, and null does not equal the
        // name, so the wait goes on until the editor has closed and the new text is in place.
        await context.Until(() => ProfileView(kernel)?.textPlayerName.text == "ミオ", "the profile with the new name");

        await context.Click(Center(ProfileView(kernel)!, "Panel/CommentEdit"));
        await context.Until(() => Top(kernel).modalCommentUIView?.view is { } v && Touchable(v), "the comment editor");
        var comment = Top(kernel).modalCommentUIView.view;
        // The break sits in the middle of the text, and the wait after OK compares with the two
        // halves joined without a space, so it ends only if the break has been dropped.
        comment.inputField.text = "灯りを\nともしに行こう";
        comment.inputField.ActivateInputField();
        await context.Until(() => comment.blackCover.activeSelf, "the comment being typed");
        comment.inputField.DeactivateInputField();
        await context.Until(
            () => !comment.blackCover.activeSelf && Touchable(comment),
            "the comment checked once typed"
        );
        await context.Click(Center(comment, "Panel/Ok"));
        await context.Until(
            () => ProfileView(kernel)?.textComment.text == "灯りをともしに行こう",
            "the profile with the new comment, its line break gone"
        );

        await context.Click(Center(ProfileView(kernel)!, "Panel/EmblemEdit"));
        await context.Until(() => Top(kernel).modalPlayerEmblemUIView?.view is { } v && Touchable(v), "the emblems");
        var emblems = Top(kernel).modalPlayerEmblemUIView.view;
        // An indexSelected of -1 means that no emblem is chosen, and the delete button is hidden
        // with it. The two rows come from the login bonus taken at the start, so this check
        // depends on that step.
        ScenarioContext.Assert(
            emblems.emblemList.Count == 2
                && emblems.viewModel.indexSelected == -1
                && !emblems.btnDelete.activeSelf
                && emblems.emblemList.All(row => row.iconNew.activeSelf),
            "the first day's bonus gave two new emblems, none of them worn yet"
        );
        // The rows are filled from the player's emblems, so the tap goes to the first row's own
        // transform rather than to a path in the modal.
        await context.Click(CenterOf(emblems, (Engine.UI.RectTransform)emblems.emblemList[0].transform));
        await context.Until(
            () => emblems.viewModel.indexSelected == 0 && emblems.btnDelete.activeSelf,
            "the tapped emblem to be the chosen one"
        );
        await context.Frames(10);
        await context.Checkpoint("emblems");
        await context.Click(Center(emblems, "Panel/Ok"));
        // An empty assetString means that no emblem is worn. The wait asks for some emblem, not
        // for a particular one.
        await context.Until(
            () => ProfileView(kernel) is { } p && p.emblem.assetString.Length > 0,
            "the profile with the chosen emblem"
        );

        await context.Click(Center(ProfileView(kernel)!, "Panel/TitleEdit"));
        await context.Until(() => Top(kernel).modalPlayerTitleUIView?.view is { } v && Touchable(v), "the titles");
        var titles = Top(kernel).modalPlayerTitleUIView.view;
        // As with the emblems, the first row is tapped through its transform, and indexSelected
        // has to become 0 before OK is pressed.
        await context.Click(CenterOf(titles, (Engine.UI.RectTransform)titles.itemList[0].transform));
        await context.Until(() => titles.viewModel.indexSelected == 0, "the tapped title to be the chosen one");
        await context.Checkpoint("titles");
        await context.Click(Center(titles, "Panel/Ok"));
        await context.Until(
            () => ProfileView(kernel) is { } p && p.textPlayerTitle.text.Length > 0,
            "the profile with the chosen title"
        );
        await context.Checkpoint("profile-edited");
        // The views were checked after each edit; this looks at the data behind them. An id of 0
        // stands for no emblem or no title, so a value other than 0 shows that a choice was
        // stored.
        var player = GameData.instance.player;
        ScenarioContext.Assert(
            player.name == "ミオ" && player.master_emblem_id != 0 && player.master_title_id != 0,
            "the server's answers carry the new name, emblem and title"
        );

        // This runs while the profile is open and taking touches, and gives it back in that state,
        // so that the back key below closes the profile and not a modal above it.
        await LeaderWeapon(context, kernel);

        // The back key closes the profile as its close button does.
        await HomeRestartSteps.Escape(context);
        await context.Until(
            () => HomeSteps.MenuTouchable() && Top(kernel).modalProfileUIView is null,
            "the menu again"
        );
    }

    // The leader's first weapon slot opens the weapon's detail over the profile, its picture opens whole over the
    // detail and closes back to it, and the detail's return gives the profile back.
    private static async Task LeaderWeapon(ScenarioContext context, Kernel kernel)
    {
        // The profile has to take touches on entry, otherwise ProfileView gives null here. The
        // view is kept in a local because its model is compared with the detail's further down.
        var profile = ProfileView(kernel)!;
        // A slot with id 0 is empty. The first slot has to be filled and the second empty, while
        // the third is merely counted.
        ScenarioContext.Assert(
            profile.viewModel.veks.Length == 3
                && profile.viewModel.veks[0].id != 0
                && profile.viewModel.veks[1].id == 0,
            "the profile holds the leader's three weapon slots, the first one filled"
        );
        ScenarioContext.Assert(
            profile.vekList[0].vek.activeSelf && !profile.vekList[1].vek.activeSelf,
            "a filled slot shows its weapon and an empty one shows none"
        );
        await context.Click(Center(profile, "Panel/Leader/Vek1"));
        await context.Until(() => Top(kernel).modalVekDetailUIView?.view is { } v && Touchable(v), "the weapon detail");
        var detail = Top(kernel).modalVekDetailUIView.view;
        // The weapon is matched by masterId, so what is compared is which kind of weapon the slot
        // and the detail name.
        ScenarioContext.Assert(
            detail.viewModel.vek.masterId == profile.viewModel.veks[0].masterId
                && !detail.viewModel.isEnableFavoriteButton,
            "the detail shows the slot's weapon without the favourite switch"
        );
        await context.Checkpoint("profile-vek");
        await context.Click(Center(detail, "Panel/Thumb"));
        await context.Until(() => Top(kernel).vekDetailWholeUIView?.view is { } v && Touchable(v), "the whole weapon");
        await context.Click(Center(Top(kernel).vekDetailWholeUIView.view, "Panel/Return"));
        // The detail was kept from before the whole picture opened, so the wait asks for that same
        // view to take touches again, not for a newly opened one.
        await context.Until(
            () => Top(kernel).vekDetailWholeUIView is null && Touchable(detail),
            "the weapon detail again after the whole picture"
        );
        await context.Click(Center(detail, "Panel/Return"));
        await context.Until(
            () => Top(kernel).modalVekDetailUIView is null && ProfileView(kernel) is not null,
            "the profile after the weapon detail"
        );
    }

    private static async Task News(ScenarioContext context, Kernel kernel, ModalMenuUIView menu)
    {
        await context.Click(Center(menu, "Panel/News"));
        await context.Until(() => Top(kernel).modalWebViewNewsUIView?.view is { } v && Touchable(v), "the news page");
        // The modal can take touches before its page has loaded, so the page's text is awaited
        // separately. Pressing on after the first wait alone could picture an empty page.
        await context.Until(
            () => HomeSteps.PageShows(Top(kernel).modalWebViewNewsUIView.view.webView, "灯籠の夜祭り"),
            "the news page's links"
        );
        await context.Frames(30);
        await context.Checkpoint("news");
        var news = Top(kernel).modalWebViewNewsUIView.view;
        // The return handler is called directly instead of through a click, so the wait below is
        // what shows that the modal has closed.
        news.OnClickReturn();
        await context.Until(
            () => HomeSteps.MenuTouchable() && Top(kernel).modalWebViewNewsUIView is null,
            "the menu after news"
        );
    }

    // The sample banners: the festival notice, the gem sale, the daily missions and the character lottery. A tap on the
    // festival's banner opens its announcement.
    private static async Task Banners(ScenarioContext context, Kernel kernel)
    {
        // The view is kept for the whole method, and the later waits ask for this same view to
        // take touches again after the announcement and after the shop.
        var home = Active<Nemor.HomeTopState>(kernel)!.parameter.homeUIView.view;
        var banners = home.viewModel.bannerList;
        // The position in the list decides the page in the carousel, not the number in the asset's
        // name: page 0 is the festival's bn0001 and page 1 the gem sale's bn0003. The page indexes
        // used below rely on this order.
        ScenarioContext.Assert(
            banners.Count == 4
                && banners[0].assetName == "bn0001"
                && banners[1].assetName == "bn0003"
                && banners[2].assetName == "bn0002"
                && banners[3].assetName == "bn0004",
            "the open banners, highest priority first"
        );
        ScenarioContext.Assert(home.virtualScrollView.GetPageCount() == 4, "the carousel holds the four banners");
        // The turning is awaited before it is switched off. Switched off earlier, it could be
        // started again by the home as it comes in, and the banner in front would change under the
        // click.
        await context.Until(
            () => home.virtualScrollView.AutoMove,
            "the banners to turn by themselves once the home has come in"
        );
        // Held still from here, so that each click lands on the banner put in front for it.
        home.virtualScrollView.AutoMove = false;
        // The page is picked by index, and 30 frames are left for the carousel to come to rest.
        // The click then goes to the middle of the carousel, where the chosen banner lies.
        home.virtualScrollView.SetCurentPageIndex(0);
        await context.Frames(30);
        await context.Click(Center(home, "Contents/Banners"));
        await context.Until(
            () => Active<Nemor.HomeInformationState>(kernel)?.modalWebViewNewsUIView?.view is { } v && Touchable(v),
            "the festival banner to open its announcement"
        );
        // The page's state is held in a local because both its parameter and its view are checked.
        // With isEntry false, closing the announcement should lead straight back to the home top.
        var page = Active<Nemor.HomeInformationState>(kernel)!;
        ScenarioContext.Assert(
            !page.parameter.isEntry
                && page.modalWebViewNewsUIView.view.viewModel.urlNews.EndsWith(
                    "web/announcement/content/1",
                    StringComparison.Ordinal
                ),
            "the banner shows the festival's page, without the entry greeting after it"
        );
        await context.Click(Center(page.modalWebViewNewsUIView.view, "Contents/Window/Return"));
        await context.Until(
            () => Active<Nemor.HomeTopState>(kernel) is not null && Touchable(home),
            "the home top to take touches again after the banner"
        );

        // The gem sale's banner opens the purchase flow over the home, which comes back to the home top.
        home.virtualScrollView.SetCurentPageIndex(1);
        await context.Frames(30);
        await context.Checkpoint("home-banner-gem-sale");
        await context.Click(Center(home, "Contents/Banners"));
        // A new player has given no age yet, so the shop asks for it first; its return leaves the shop.
        await context.Until(
            () =>
                Active<Nemor.HomeHCShopConfirmMinorState>(kernel)?.modalHCShopConfirmAgeUIView?.view is { } v
                && Touchable(v),
            "the gem sale's banner to open the shop over the home"
        );
        await context.Checkpoint("banner-gem-sale");
        var question = Active<Nemor.HomeHCShopConfirmMinorState>(kernel)!.modalHCShopConfirmAgeUIView.view;
        await context.Click(Center(question, "Panel/Return"));
        await context.Until(
            () => Active<Nemor.HomeTopState>(kernel) is not null && Touchable(home),
            "the home top after the gem sale's shop"
        );
        // The festival's banner is put in front again, as it was before the gem sale's turn.
        home.virtualScrollView.SetCurentPageIndex(0);
    }

    // The live-streaming link: its modal, a choice on a system with no browser, which says so on screen, and a
    // choice that hands the page to the browser and comes back home.
    private static async Task Streamvane(ScenarioContext context, Kernel kernel)
    {
        var home = Active<Nemor.HomeTopState>(kernel)!.parameter.homeUIView.view;
        // Gives the modal only while its state is active and it takes touches, and null otherwise,
        // so one helper serves both as the condition to wait for and as the view to click on.
        ModalStreamvaneUIView Modal() =>
            Active<Nemor.HomeStreamvaneState>(kernel)?.modalStreamvaneUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Click(Center(home, "Contents/Streamvane"));
        await context.Until(() => Modal() is not null, "the live-streaming modal");
        await context.Checkpoint("streamvane");
        var asked = new List<Uri>();
        // Stands in for a system without a browser: it notes the address and returns false, which
        // tells the game that nothing was opened. The list then shows how often the game asked.
        Application.browser = uri =>
        {
            asked.Add(uri);
            return false;
        };
        await context.Click(Center(Modal(), "Panel/Broadcast"));
        await context.Until(
            () => Dialog(Active<Nemor.HomeStreamvaneState>(kernel)?.modalGenericUIView) is not null,
            "the dialog that the browser could not open the page"
        );
        Application.browser = null;
        var failed = Dialog(Active<Nemor.HomeStreamvaneState>(kernel)!.modalGenericUIView)!;
        ScenarioContext.Assert(
            asked.Count == 1 && failed.viewModel.textMain == Nemor.HomeStreamvaneState.BrowserFailedText,
            "the broadcast page went to the browser once, and its failure is told on screen"
        );
        await context.Checkpoint("streamvane-no-browser");
        await context.Click(Center(failed, "Contents/Modal/Buttons/Ok/Ok"));
        await context.Until(
            () => Active<Nemor.HomeTopState>(kernel) is not null && Touchable(home),
            "the home top after the page that did not open"
        );
        await context.Click(Center(home, "Contents/Streamvane"));
        await context.Until(() => Modal() is not null, "the live-streaming modal again");
        var modal = Modal();
        // Both pages need an absolute address with the plain http scheme; a relative address or
        // one with https fails here. This is checked before the second choice, which depends on
        // such an address.
        foreach (
            var setting in new[]
            {
                Nemor.HomeStreamvaneState.BroadcastAddressSetting,
                Nemor.HomeStreamvaneState.ViewAddressSetting,
            }
        )
            ScenarioContext.Assert(
                Uri.TryCreate(Engine.Settings.GetString(setting), UriKind.Absolute, out var page)
                    && page.Scheme == Uri.UriSchemeHttp,
                $"the live-streaming page {setting} has an address to open"
            );
        await context.Click(Center(modal, "Panel/View"));
        await context.Until(
            () => Active<Nemor.HomeTopState>(kernel) is not null && Touchable(home),
            "the home top after the live-streaming page"
        );
    }

    // The help page from the other menu, drawn in the game: the wheel scrolls it, and a link to the terms on the same
    // site loads them in the same view; back returns to the other menu.
    private static async Task Help(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Top(kernel).modalMenuOtherUIView.view, "Panel/Help"));
        // Gives the page whether or not it takes touches, so the first wait adds Touchable itself.
        // The later wait for the terms looks at the text alone.
        ModalWebViewUIView Page() => Top(kernel).modalWebViewUIView?.view;
        await context.Until(
            () => Page() is { } v && Touchable(v) && HomeSteps.PageShows(v, "サポーター"),
            "the help page"
        );
        await context.Frames(20);
        await context.Checkpoint("help");
        var pageView = Page().webView.GetComponent<ZUIScripts.WebPageView>();
        var content = pageView.page;
        // The wheel acts on what lies under the pointer, so the pointer is moved over the page
        // before the first turn.
        Engine.Input.injector.PointerMoved(Center(Page(), "Contents/Window/Page"));
        // Six turns of -2 make -12 in all, with two frames after each one so that the game sees
        // them as separate turns.
        for (var i = 0; i < 6; i++)
        {
            Engine.Input.injector.Wheel(new Vector2(0f, -2f));
            await context.Frames(2);
        }
        // Scrolling down moves the content up, so its anchored y grows from the top of the page.
        // More than 100 shows a clear movement without tying the check to an exact scroll speed.
        await context.Until(() => content.anchoredPosition.y > 100f, "the wheel to scroll the help page");
        await context.Frames(10);
        await context.Checkpoint("help-scrolled");
        // The link is found by how its text begins, and the first match is taken. First throws if
        // the page has no such link, which ends the scenario at this point.
        var terms = content
            .sceneObject.GetComponentsInChildren<ZUIScripts.WebPageLink>()
            .First(link => link.sceneObject.GetComponentInChildren<Engine.UI.Text>().text.StartsWith("利用規約"));
        // The link's centre is worked out after the scrolling has settled, so the click goes to
        // where the link stands now and not to where it was when the page opened.
        await context.Click(CenterOf(Page(), (Engine.UI.RectTransform)terms.sceneObject.transform));
        await context.Until(
            () => HomeSteps.PageShows(Page(), "端末内のサーバー"),
            "the terms from the help page's link"
        );
        await context.Checkpoint("help-terms");
        await context.Click(Center(Page(), "Contents/Window/Return"));
        await context.Until(
            () =>
                Top(kernel).modalWebViewUIView is null
                && Top(kernel).modalMenuOtherUIView?.view is { } v
                && Touchable(v),
            "the other menu after the help page"
        );
    }

    // The registered age group as the platform answers it (none yet for a new player), the commercial-transactions
    // notice in the web view, and the contact form's browser confirmation, cancelled: each comes back to the menu.
    private static async Task AgeAndBrowser(ScenarioContext context, Kernel kernel)
    {
        // Gives the other menu only while it takes touches. The waits below pair it with the
        // closed modal's field being null, so a step is over when the modal has gone and the menu
        // below can be used.
        ModalMenuOtherUIView Other() => Top(kernel).modalMenuOtherUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Click(Center(Other()!, "Panel/ConfirmAge"));
        await context.Until(() => Top(kernel).modalAgeCategoryUIView?.view is { } v && Touchable(v), "the age group");
        var age = Top(kernel).modalAgeCategoryUIView.view;
        // The model's text is compared with the wording for an unregistered player, and the label
        // with the model, so a wrong text and a label that was not filled are both caught.
        ScenarioContext.Assert(
            age.viewModel.ageCategory == "未登録のため「16歳未満」が適応されます"
                && age.textAgeCategory.Text == age.viewModel.ageCategory,
            "an unregistered player counts as under sixteen"
        );
        await context.Checkpoint("age-group");
        await context.Click(Center(age, "Panel/Ok"));
        await context.Until(
            () => Top(kernel).modalAgeCategoryUIView is null && Other() is not null,
            "the other menu after the age group"
        );

        await context.Click(Center(Other()!, "Panel/Law"));
        ModalWebViewUIView Page() => Top(kernel).modalWebViewUIView?.view;
        // The help page uses the same kind of view and the same field, so the title is what tells
        // that this is the notice.
        await context.Until(
            () => Page() is { } v && Touchable(v) && v.viewModel.textTitle == "特定商取引法に関する表示",
            "the commercial-transactions notice"
        );
        Page().OnClickReturn();
        await context.Until(
            () => Top(kernel).modalWebViewUIView is null && Other() is not null,
            "the other menu after the notice"
        );

        await context.Click(Center(Other()!, "Panel/Contact"));
        await context.Until(() => Dialog(Top(kernel).modalGenericUIView) is not null, "the browser confirmation");
        var confirm = Dialog(Top(kernel).modalGenericUIView)!;
        // Only the beginning of the message is compared, so the rest of its wording may change.
        // The OK_CANCEL type matters because the next step cancels.
        ScenarioContext.Assert(
            confirm.viewModel.modalType == Nemor.ViewModel.ModalGeneric.ModalType.OK_CANCEL
                && confirm.viewModel.textMain.StartsWith("端末のブラウザを開きます", StringComparison.Ordinal),
            "the contact form asks before the browser opens"
        );
        confirm.OnClickCancel();
        await context.Until(
            () => Top(kernel).modalGenericUIView is null && Other() is not null,
            "the other menu after the cancelled confirmation"
        );
    }

    // The dictionary entry only gives the menu its touch back.
    private static async Task Dictionary(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(ModalMenuUIView.GetInstance()!.view, "Panel/Dictionary"));
        // Nothing is expected to open, so there is no event to wait for. The 20 frames give a
        // modal time to appear, if one were to, before the check says that there is none.
        await context.Frames(20);
        ScenarioContext.Assert(
            HomeSteps.MenuTouchable()
                && Top(kernel).modalGenericUIView is null
                && Top(kernel).modalMenuOtherUIView is null,
            "the dictionary entry opens nothing and leaves the menu as it was"
        );
        await context.Checkpoint("menu-dictionary");
    }

    // The menu's gem shop entry hides the menu, plays the home out and opens the stand-alone shop, whose return is
    // home; the footer's home button from the menu enters the home afresh.
    private static async Task MenuRoads(ScenarioContext context, Kernel kernel)
    {
        // Kept so that the view found after the shop can be compared with this one by reference.
        var homeMenu = Active<Nemor.HomeTopState>(kernel)!.parameter.homeUIView.view;
        var menu = await OpenMenu(context, kernel);
        await context.Click(Center(menu, "Panel/GemShop"));
        await context.Until(
            () =>
                Active<Nemor.GeneralHCShopConfirmMinorState>(kernel)?.modalHCShopConfirmAgeUIView?.view is { } v
                && Touchable(v),
            "the gem shop entry to open the stand-alone shop"
        );
        ScenarioContext.Assert(
            Active<Nemor.HomeState>(kernel) is null && ModalMenuUIView.GetInstance() is null,
            "the gem shop entry leaves the home and the menu"
        );
        await context.Checkpoint("menu-gem-shop");
        var question = Active<Nemor.GeneralHCShopConfirmMinorState>(kernel)!.modalHCShopConfirmAgeUIView.view;
        await context.Click(Center(question, "Panel/Return"));
        await Shop.ShopScenario.AtHomeTop(context, kernel);
        // ReferenceEquals asks for the very same view object, not for one with equal contents. For
        // the music, comparing with true makes a missing pool or a missing entry fail as well,
        // since the chain then gives null.
        ScenarioContext.Assert(
            ReferenceEquals(Active<Nemor.HomeTopState>(kernel)!.parameter.homeUIView.view, homeMenu)
                && Nemor
                    .UIAssetPool.I?.GetSoundEntry(
                        Nemor.OutGameState.SOUND_ENTRY_POOL_NAME_OUTGAME,
                        SoundEntryType.BGM,
                        Nemor.HomeState.HomeMusicName
                    )
                    ?.isLoaded == true,
            "back at the home, the menu is the out-game pool's view of the last visit, and the music is still loaded"
        );

        menu = await OpenMenu(context, kernel);
        var footer = Top(kernel).parameter.footerUIView.view;
        await context.Click(Center(footer, "Contents/Bar/Home"));
        // Active is asked directly here because the state is expected to become null, while Top
        // passes its result on as if it were present.
        await context.Until(
            () => Active<Nemor.HomeFooterMenuTopState>(kernel) is null && ModalMenuUIView.GetInstance() is null,
            "the footer's home button to leave the menu"
        );
        await Shop.ShopScenario.AtHomeTop(context, kernel);
        // The shop's return and the footer's button both end at the home top, so the place alone
        // does not tell them apart; isEntry shows that the home was entered anew.
        ScenarioContext.Assert(
            Active<Nemor.HomeTopState>(kernel)!.parameter.isEntry,
            "the footer's home button enters the home afresh, with its greeting"
        );
    }

    // The layouts of the credits' asset stack the blocks made from the template: each block below the last, the
    // scroll content as tall as they are together.
    private static bool Stacked(ModalStaffUIView staff)
    {
        // Adds up the heights while it checks the order. Blocks of 100, 60 and 40, for example,
        // need a content of at least 200, and a taller one passes too, which leaves room for
        // spacing. An empty list gives a total of 0.
        var total = 0f;
        for (var i = 0; i < staff.jobList.Count; i++)
        {
            var block = (Engine.UI.RectTransform)staff.jobList[i].transform;
            total += block.rect.height;
            // Positions grow upwards, so a later block has to have a smaller y than the one before
            // it; an equal y means that two blocks lie on each other and fails. The first block
            // has no predecessor to compare with.
            if (i > 0 && block.position.y >= staff.jobList[i - 1].transform.position.y)
                return false;
        }
        return staff.scrollView.content.rect.height >= total;
    }

    // The other menu's staff entry: the credits from the credit table, job by job; back to the other menu, then out.
    private static async Task Credits(ScenarioContext context, Kernel kernel, ModalMenuUIView menu)
    {
        // Opens the other menu once and runs Help, TakeOver and AgeAndBrowser inside it before the
        // credits. Each of them ends by waiting for the other menu to take touches again, which
        // the next one's first click relies on.
        await context.Click(Center(menu, "Panel/Other"));
        await context.Until(() => Top(kernel).modalMenuOtherUIView?.view is { } v && Touchable(v), "the other menu");
        await context.Checkpoint("menu-other");
        await Help(context, kernel);
        await TakeOver(context, kernel);
        await AgeAndBrowser(context, kernel);
        await context.Click(Center(Top(kernel).modalMenuOtherUIView.view, "Panel/Staff"));
        await context.Until(() => Top(kernel).modalStaffUIView?.view is { } v && Touchable(v), "the staff credits");
        var staff = Top(kernel).modalStaffUIView.view;
        ScenarioContext.Assert(
            staff.jobList.Count == 6 && staff.jobList[1].textName.text == "プログラム",
            "the credits hold the six jobs of the credit table, in group order"
        );
        // The second job's 4 lines are three names and the blank line that ends the block, so a
        // change to that job's names in the credit table changes this number.
        ScenarioContext.Assert(
            staff.viewModel.joblist[1].personList.Count == 4,
            "a job's lines are its names and the blank line after the last"
        );
        ScenarioContext.Assert(
            Stacked(staff),
            "the credits' blocks stand one below another and the list's content holds them all"
        );
        await context.Checkpoint("credits");
        // The back key closes the top dialog only: the credits, not the other menu under them.
        await HomeRestartSteps.Escape(context);
        await context.Until(
            () =>
                Top(kernel).modalStaffUIView is null && Top(kernel).modalMenuOtherUIView?.view is { } v && Touchable(v),
            "the other menu after the credits"
        );
        await context.Click(Center(Top(kernel).modalMenuOtherUIView.view, "Panel/Return"));
        await context.Until(
            () => HomeSteps.MenuTouchable() && Top(kernel).modalMenuOtherUIView is null,
            "the menu after the other menu"
        );
    }

    // The take-over entry: the payment service issues a code, a password that is too short is refused with the modal
    // kept, a good one is registered, and the completed modal shows the code before the other menu comes back.
    private static async Task TakeOver(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Top(kernel).modalMenuOtherUIView.view, "Panel/TakeOver"));
        await context.Until(
            () => Top(kernel).modalTakeOverIssueUIView?.view is { } v && Touchable(v),
            "the issue modal"
        );
        // The take-over steps open in the menu's web page over the issue modal; its return gives the modal back.
        var issue = Top(kernel).modalTakeOverIssueUIView.view;
        await context.Click(Center(issue, "Panel/Procedure"));
        // Gives the page only once it takes touches, so the wait below passes null to PageShows
        // until then and gets through only when the page is both usable and filled.
        ModalWebViewUIView? Guide() => Top(kernel).modalWebViewUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Until(() => HomeSteps.PageShows(Guide(), "新しい端末で"), "the take-over steps in the web page");
        await context.Frames(20);
        await context.Checkpoint("take-over-steps");
        await context.Click(Center(Guide()!, "Contents/Window/Return"));
        await context.Until(
            () =>
                Top(kernel).modalWebViewUIView is null
                && Top(kernel).modalTakeOverIssueUIView?.view is { } v
                && Touchable(v),
            "the issue modal after the take-over steps"
        );
        await context.Click(Center(Top(kernel).modalTakeOverIssueUIView.view, "Panel/Ok"));
        await context.Until(
            () => Top(kernel).modalTakeOverPasswordUIView?.view is { } v && Touchable(v),
            "the password modal with the issued code"
        );
        var input = Top(kernel).modalTakeOverPasswordUIView.view;
        // The code is kept from the password modal so that the completed modal, which is another
        // view, can be compared with it at the end.
        var code = input.viewModel.textId;
        ScenarioContext.Assert(
            code.Length > 0 && input.textId.text == code,
            "the password modal shows the issued code"
        );
        // Five characters, short enough to be refused. The text is set directly and the end of the
        // edit is reported by calling its handler, in place of typing and leaving the field.
        input.inputFieldPass.text = "lamp7";
        input.OnEndEditPass("lamp7");
        await context.Click(Center(input, "Panel/Ok"));
        await context.Until(
            () => Top(kernel).modalGenericUIView?.view is { } v && Touchable(v),
            "the invalid-password dialog"
        );
        await context.Click(Center(Top(kernel).modalGenericUIView.view, "Contents/Modal/Buttons/Close"));
        // The wait names the same password modal as before the dialog, so the refusal has to leave
        // it open. The second attempt then goes into that view without a new code being issued.
        await context.Until(
            () => Top(kernel).modalGenericUIView is null && Touchable(input),
            "the password modal to take touches again"
        );
        // Eleven characters this time, which are accepted. The handler is called again so that the
        // modal takes up the new text before OK is clicked.
        input.inputFieldPass.text = "lantern2026";
        input.OnEndEditPass("lantern2026");
        await context.Click(Center(input, "Panel/Ok"));
        await context.Until(
            () => Top(kernel).modalTakeOverCompletedUIView?.view is { } v && Touchable(v),
            "the completed modal"
        );
        var completed = Top(kernel).modalTakeOverCompletedUIView.view;
        ScenarioContext.Assert(completed.textId.text == code, "the completed modal shows the same code");
        await context.Checkpoint("take-over-code");
        await context.Click(Center(completed, "Panel/Return"));
        await context.Until(
            () =>
                Top(kernel).modalTakeOverCompletedUIView is null
                && Top(kernel).modalMenuOtherUIView?.view is { } v
                && Touchable(v),
            "the other menu after the take-over"
        );
    }

    /// <summary>
    /// The top state while the main menu is open, whose fields hold the modals opened from it. The
    /// mark at the end only quiets the compiler: with the menu closed the result is null, and
    /// reading a field from it throws, so this is for steps that run under the open menu.
    /// </summary>
    private static Nemor.HomeFooterMenuTopState Top(Kernel kernel) => Active<Nemor.HomeFooterMenuTopState>(kernel)!;

    /// <summary>
    /// Gives null both when the profile is not open and when it is open but takes no touches, for
    /// instance under an editor. A wait for a value that is not null therefore also waits for the
    /// profile to be clickable. The menu state itself has to be current, as for Top.
    /// </summary>
    private static ModalProfileUIView? ProfileView(Kernel kernel) =>
        Top(kernel).modalProfileUIView?.view is { } view && Touchable(view) ? view : null;
}
