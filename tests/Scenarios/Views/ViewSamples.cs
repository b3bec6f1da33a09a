/*
 * Supplies the sample state and the reflection calls with which ViewsScenario.Show opens a view
 * whose class is known only at run time. A template is added as its own class, its view is taken
 * from the handle and filled, and after Initialize its entrance is started; once it is in, the
 * staged extras run before the picture is taken. Two tables keyed by view type decide what happens
 * before and after the entrance, and a type missing from a table is simply passed over. Larger
 * samples sit in sibling classes that the table entries call.
 */
using System.Reflection;
using Engine;
using Nemor.ViewModel;

namespace Scenarios.Views;

/// <summary>
/// What the views scenario shows in each view: sample models that read like the game's own, by view class. A
/// view without an entry is opened with its template's own texts.
/// </summary>
public static class ViewSamples
{
    /// <summary>
    /// The key is the exact runtime type, so a class derived from a listed view does not pick up
    /// its entry. Key and cast have to name the same class: a mismatch compiles and throws
    /// InvalidCastException only when that view is opened. A repeated key would not fail either, as
    /// the later indexer entry replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<Type, Action<UIView>> Fillers = new()
    {
        [typeof(ModalGenericUIView)] = view => FillGeneric((ModalGenericUIView)view),
        [typeof(ModalGetResultUIView)] = view => FillGetResult((ModalGetResultUIView)view),
        [typeof(RankUpUIView)] = view => ((RankUpUIView)view).viewModel.Initialize(11, 12, 20, 25),
        [typeof(LoadTipsUIView)] = view =>
        {
            // Only the texts are set here; the progress bar and its log line are driven through
            // the view's own methods, in the AfterIn entry for this type.
            var model = ((LoadTipsUIView)view).viewModel;
            model.title = "旅のヒント";
            model.description =
                "灯台に灯をともすと、その先の道が開けます。\n仲間のVEKを強化して、夜の森に備えましょう。";
        },
        [typeof(DownloadStatusUIView)] = view => FillDownloadStatus((DownloadStatusUIView)view),
        // The evolution screen's state always names the weapon before and after; a blank one of each stands in.
        [typeof(EnhanceEvolutionUIView)] = view =>
        {
            var model = ((EnhanceEvolutionUIView)view).viewModel;
            model.before = new VEK();
            model.after = new VEK();
        },
        // The draw's result state always fills the drawn rows; a draw of none stands in.
        [typeof(LotteryResultUIView)] = view => ((LotteryResultUIView)view).viewModel.resultItems = [],
        [typeof(ModalDownloadUIView)] = view => ((ModalDownloadUIView)view).viewModel.textDataAmount = "12.4MB",
        [typeof(VekIconButton)] = view => FillVekIcon((VekIconButton)view),
        [typeof(GearIconButton)] = view => FillGearIcon((GearIconButton)view),
        [typeof(CharacterIconButton)] = view => FillCharacterIcon((CharacterIconButton)view),
        [typeof(InfoQuestBoss)] = view => QuestItemViewSamples.FillBoss((InfoQuestBoss)view),
        [typeof(Nemor.ScrollviewChapterItem)] = view =>
            QuestItemViewSamples.FillChapter((Nemor.ScrollviewChapterItem)view),
        [typeof(Nemor.ScrollviewSceneItem)] = view => QuestItemViewSamples.FillScene((Nemor.ScrollviewSceneItem)view),
        [typeof(Nemor.ScrollviewSupporterItem)] = view =>
            QuestItemViewSamples.FillSupporter((Nemor.ScrollviewSupporterItem)view),
        [typeof(ModalSortVekUIView)] = view => SortViewSamples.FillVek((ModalSortVekUIView)view),
        [typeof(ModalSortCharacterUIView)] = view => SortViewSamples.FillCharacter((ModalSortCharacterUIView)view),
        [typeof(ModalSortGearUIView)] = view => SortViewSamples.FillGear((ModalSortGearUIView)view),
        [typeof(BattleUIView)] = view => BattleViewSamples.FillCockpit((BattleUIView)view),
        [typeof(BattlePauseUIView)] = view => BattleResultSamples.FillPause((BattlePauseUIView)view),
        [typeof(BattleContinueUIView)] = view => BattleResultSamples.FillContinue((BattleContinueUIView)view),
        [typeof(BattleModalFollowUIView)] = view => BattleResultSamples.FillFollow((BattleModalFollowUIView)view),
        [typeof(BattleResultUIView)] = view => BattleResultSamples.FillResult((BattleResultUIView)view),
        [typeof(BattleResultRankingUIView)] = view => BattleResultSamples.FillRanking((BattleResultRankingUIView)view),
        [typeof(BattleEventPointUIView)] = view => BattleResultSamples.FillEventPoint((BattleEventPointUIView)view),
        // A player partway through a rank, so the rank gauge shows its fill.
        [typeof(ModalProfileUIView)] = view =>
        {
            var model = ((ModalProfileUIView)view).viewModel;
            model.textPlayerName = "ソラ";
            model.textPlayerId = "100000001";
            model.numRank = 12;
            model.perExp = 0.6f;
            model.textComment = "よろしく！";
        },
        // After the story's last chapter the notice gives its thanks.
        [typeof(ModalQuestEmptyUIView)] = view =>
        {
            ((ModalQuestEmptyUIView)view).viewModel.lastChapter = true;
            ((ModalQuestEmptyUIView)view).viewModel.actReturn = () => { };
        },
        [typeof(BattleOverlayClearRewardUIView)] = view =>
            BattleResultSamples.FillClearReward((BattleOverlayClearRewardUIView)view),
        [typeof(BattleEventRewardUIView)] = view => BattleResultSamples.FillEventReward((BattleEventRewardUIView)view),
        [typeof(BattleOverlayDressGetUIView)] = view =>
            BattleResultSamples.FillDressGet((BattleOverlayDressGetUIView)view),
        [typeof(BattleOverlayPartyInUIView)] = view =>
            BattleResultSamples.FillPartyIn((BattleOverlayPartyInUIView)view),
        [typeof(ModalVekDetailUIView)] = view => DetailViewSamples.FillVekModal((ModalVekDetailUIView)view),
        [typeof(ModalGearDetailUIView)] = view => DetailViewSamples.FillGearModal((ModalGearDetailUIView)view),
        [typeof(VekDetailWholeUIView)] = view => DetailViewSamples.FillWhole((VekDetailWholeUIView)view),
        [typeof(VEKDetailUIView)] = view => DetailViewSamples.FillVekPage((VEKDetailUIView)view),
        [typeof(GearDetailUIView)] = view => DetailViewSamples.FillGearPage((GearDetailUIView)view),
        [typeof(ModalCharacterInfoUIView)] = view => CharacterViewSamples.FillInfo((ModalCharacterInfoUIView)view),
        [typeof(ModalCharacterDetailUIView)] = view =>
            CharacterViewSamples.FillDetail((ModalCharacterDetailUIView)view),
        [typeof(ModalChangeDressUIView)] = view => CharacterViewSamples.FillDress((ModalChangeDressUIView)view),
        [typeof(ItemIconButton)] = view => ItemViewSamples.FillIcon((ItemIconButton)view),
        [typeof(ModalItemDetailUIView)] = view => ItemViewSamples.FillDetail((ModalItemDetailUIView)view),
        [typeof(ModalUseItemConfirmUIView)] = view => ItemViewSamples.FillConfirm((ModalUseItemConfirmUIView)view),
        [typeof(ModalWebViewUIView)] = view =>
            ((ModalWebViewUIView)view).viewModel.UpdateExternal("よくある質問", "", ""),
        [typeof(ModalAgeCategoryUIView)] = view =>
            ((ModalAgeCategoryUIView)view).viewModel.ageCategory =
                "あなたは16歳から17歳の区分です。\n1か月に10,000円まで購入できます。",
        [typeof(MissionToastUIView)] = view =>
            ((MissionToastUIView)view).viewModel.textMissionInfo = "はじめての灯台に灯をともそう",
        [typeof(ModalPremiumPassDetailUIView)] = view =>
        {
            // The amounts are strings and nothing adds them up, so they must agree by hand: 30
            // days × 50 = 1500 free gems at most, and 480 + 1500 = 1980 in total.
            var model = ((ModalPremiumPassDetailUIView)view).viewModel;
            model.productName = "灯守りのパス";
            (model.purchasedChargeGemNumber, model.purchasedFreeGemNumber) = ("480", "0");
            (model.bonusDay, model.bonusFreeGemNumber) = ("30", "50");
            (model.totalGemNumber, model.maxFreeGemNumber) = ("1980", "1500");
        },
        [typeof(ModalWebViewNewsUIView)] = view =>
            ((ModalWebViewNewsUIView)view).InitializeViewModel(null, null, 0, hideBackButton: false),
        [typeof(LibraryTopUIView)] = view =>
        {
            var model = ((LibraryTopUIView)view).viewModel;
            (model.numCharacter, model.numCharacterMax) = (3, 12);
            (model.numVek, model.numVekMax) = (4, 30);
            (model.numGear, model.numGearMax) = (2, 24);
        },
        [typeof(LibraryMenuUIView)] = view => FillLibrary((LibraryMenuUIView)view),
        [typeof(TipShopUIView)] = view => FillTipShop((TipShopUIView)view),
        [typeof(EnhanceReinforceCharacterUIView)] = view =>
            TrainingViewSamples.FillEnhance((EnhanceReinforceCharacterUIView)view),
        [typeof(EnhanceLimitBreakUIView)] = view => TrainingViewSamples.FillLimitBreak((EnhanceLimitBreakUIView)view),
        [typeof(ModalUseResetItemConfirmUIView)] = view =>
            TrainingViewSamples.FillReset((ModalUseResetItemConfirmUIView)view),
        [typeof(EnhanceMovieLimitBreakUIView)] = view =>
            TrainingViewSamples.FillMovie((EnhanceMovieLimitBreakUIView)view),
    };

    // Three goods for tips: one new with a day's limit and a closing time, one plain, one sold out.
    private static void FillTipShop(TipShopUIView view)
    {
        var model = view.viewModel;
        model.userTipAmount = "1,250";
        // Fills what the three goods share. The name is used for both the row and its item, and
        // the flags and info texts stay unset for the caller to add where a row needs them.
        TipShop.ShopItem Row(ulong id, string name, string asset, string price) =>
            new()
            {
                itemType = TipShop.ShopItem.ItemType.Item,
                id = id,
                name = name,
                description = "灯りの旅に役立つ品です。",
                price = price,
                item = new Item
                {
                    name = name,
                    assetString = asset,
                    number = 1,
                    isUseNum = true,
                },
            };
        // The new row carries every optional text at once, so a layout change that makes them
        // collide shows up in this one row.
        var oil = Row(1, "灯火の油", "item_003", "100");
        (oil.isNew, oil.info1, oil.info2, oil.closeAt) = (true, "1日 5回まで", "あと 5個", "12/31 23:59まで");
        var wick = Row(2, "灯芯のたば", "item_001", "300");
        wick.info1 = "合計 10回まで";
        // The three values tell one story: a limit of one in total, none left, and so marked as
        // purchased.
        var sold = Row(3, "星屑の小瓶", "item_002", "800");
        (sold.isPurchased, sold.info1, sold.info2) = (true, "合計 1回まで", "あと 0個");
        model.itemList = [oil, wick, sold];
        // Empty handlers give the buttons something to call; a tap on a row buys nothing and
        // leaves the list as it is.
        model.actBuyItem = _ => { };
        model.actReturn = () => { };
    }

    // A weapon list: found weapons with their rarity rows, a foe's weapon, and one not found yet (no name, greyed).
    private static void FillLibrary(LibraryMenuUIView view)
    {
        var model = view.viewModel;
        model.menuType = Nemor.ViewModel.LibraryMenu.IconButtonType.Vek;
        // Builds one list entry with two rarity rows: the given rarity, lit only if the entry is
        // found, and the next one up, which is never lit. Entry(1, …, 2, true) gives row 2 on and
        // row 3 off; Entry(3, "", 4, false) gives rows 4 and 5, both off. The shown number is the
        // id itself.
        Nemor.ViewModel.LibraryMenu.Menu Entry(uint id, string name, int rarity, bool found, bool enemy = false) =>
            new()
            {
                id = id,
                num = (int)id,
                textName = name,
                isEnabled = found,
                isEnemy = enemy,
                rarityList =
                [
                    new() { numRarity = rarity, isEnabled = found },
                    new() { numRarity = rarity + 1, isEnabled = false },
                ],
            };
        model.menuList =
        [
            Entry(1, "灯守りの剣", 2, true),
            Entry(2, "夜明けの弓", 3, true),
            Entry(3, "", 4, false),
            Entry(4, "霧沼の牙", 3, true, enemy: true),
        ];
    }

    // What the staged animations would send once the view is in: the rank-up's counts and its tap prompt.
    private static readonly Dictionary<Type, Action<UIView>> AfterIn = new()
    {
        [typeof(LoadTipsUIView)] = view =>
        {
            var loading = (LoadTipsUIView)view;
            // The bar and the log text are set separately, so the 6 and 10 here have to match the
            // "6/10" below.
            loading.UpdateProgress(6, 10);
            loading.SetLog("6/10");
        },
        [typeof(BattleUIView)] = view => BattleViewSamples.StageCockpit((BattleUIView)view),
        // The views run without the server: the news page is the announcement list as the server writes it.
        [typeof(ModalWebViewNewsUIView)] = view =>
            ((ModalWebViewNewsUIView)view).webView.webViewObject.LoadHTML(
                "<h1>お知らせ</h1><p><a href=\"/web/announcement/1\">灯籠の夜祭り、はじまります</a></p>"
                    + "<p><a href=\"/web/announcement/2\">灯守りの隊商へようこそ</a></p>"
                    + "<p>このサーバーはお使いの端末の中で動いています。</p>",
                ""
            ),
        // The ranking and event results finish their counts at a touch.
        // The ranking's second touch turns from the scores to the ranking lines.
        [typeof(BattleResultRankingUIView)] = view =>
        {
            ((BattleResultRankingUIView)view).OnTouchScreen();
            ((BattleResultRankingUIView)view).OnTouchScreen();
        },
        [typeof(BattleEventPointUIView)] = view => ((BattleEventPointUIView)view).OnClickSkip(),
        // The result turns to its second page, where the party's models fill their bars and take their level-up pose.
        [typeof(BattleResultUIView)] = view => ((BattleResultUIView)view).ToNext(),
        [typeof(RankUpUIView)] = view =>
        {
            // Sends the keys straight to the animation's receiver, each in an AnimationEvent whose
            // stringParameter holds the key. They go out in array order: rank, follow, then the
            // touch prompt.
            var keys = ((RankUpUIView)view).resultAnimation;
            foreach (var key in new[] { RankUpUIView.KeyRank, RankUpUIView.KeyFollow, RankUpUIView.KeyTouchScreen })
                keys.Send(new AnimationEvent { stringParameter = key });
        },
    };

    /// <summary>Adds the template on the default canvas as its own class, so the view holds its own bundle.</summary>
    public static UIView.Handler Add(UIView original)
    {
        // AddView is generic and the class is known only at run time, so the method is looked up
        // and closed over original.GetType(). Single insists on one public static generic overload
        // with two parameters; adding a second such overload, or removing this one, makes it
        // throw. A ModalGenericUIView template ends up in AddView<ModalGenericUIView> with the
        // Modal priority.
        var add = typeof(UIView)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Single(method =>
                method.Name == nameof(UIView.AddView)
                && method.IsGenericMethodDefinition
                && method.GetParameters().Length == 2
            )
            .MakeGenericMethod(original.GetType());
        // The target is null because the method is static. An exception thrown inside AddView
        // arrives wrapped in a TargetInvocationException, so look at its inner exception.
        return (UIView.Handler)add.Invoke(null, [original, Priority(original)])!;
    }

    /// <summary>
    /// Add returns the handle under its non-generic type, so the view is read by field name from
    /// the runtime type. It has to remain a public field called "view": the compiler does not check
    /// this, and a rename fails only when the scenario runs.
    /// </summary>
    public static UIView ViewOf(UIView.Handler handle) => (UIView)handle.GetType().GetField("view")!.GetValue(handle)!;

    /// <summary>
    /// Show calls this between Add and Initialize, so the sample state is in the model before the
    /// view is initialised. A view without an entry is left untouched.
    /// </summary>
    public static void Fill(UIView view)
    {
        if (Fillers.TryGetValue(view.GetType(), out var fill))
            fill(view);
    }

    /// <summary>
    /// Runs once the view has come in and before the settling frames, so whatever it triggers has
    /// those frames to play before the picture. Toasts and views that are not an IUIViewController
    /// take other branches in Show and do not get here.
    /// </summary>
    public static void Staged(UIView view)
    {
        if (AfterIn.TryGetValue(view.GetType(), out var stage))
            stage(view);
    }

    /// <summary>Starts the contents-in transition and reports when it has ended.</summary>
    public static void In(UIView view, IUIViewController controller, Action came)
    {
        // Looks on the concrete class for a public overload that takes an Action; null means the
        // view offers only the plain entrance.
        var withCallback = view.GetType().GetMethod("ContaintsIn", [typeof(Action)]);
        if (withCallback is null)
        {
            // Without a callback there is no end to report, so came is called as soon as the
            // entrance has been started. Show then stops waiting at once, and its settling frames
            // are what give the transition time to finish.
            controller.ContaintsIn();
            came();
            return;
        }
        // From here the view decides when came is called. For a result overlay, which does not
        // call it, CameInWithoutCallback ends the wait instead.
        withCallback.Invoke(view, [came]);
    }

    /// <summary>
    /// A result overlay runs no come-in callback: it has come in once its entrance has shown its contents and they
    /// take the touch.
    /// </summary>
    public static bool CameInWithoutCallback(UIView view)
    {
        // An open generic such as ResultOverlayView<> cannot be tested with "is", so the base
        // chain is climbed and each generic type's definition compared. The first match decides:
        // true only if its canvas group exists and blocks raycasts, while a missing or null group
        // counts as not in yet. Show polls this, so false just means another frame of waiting.
        for (var type = view.GetType(); type is not null; type = type.BaseType)
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ResultOverlayView<>))
                return type.GetField("containtsCanvasGroup")?.GetValue(view)
                    is Engine.UI.CanvasGroup { blocksRaycasts: true };
        // No overlay base was found, so for such a view the callback given to In is the sole way
        // to end the wait.
        return false;
    }

    /// <summary>
    /// Goes by the start of the class name, case-sensitively. ModalProfileUIView gets Modal, but
    /// BattleModalFollowUIView, with the word in the middle, gets Overlay, so renaming a view class
    /// can change its priority here.
    /// </summary>
    private static UIViewPriority Priority(UIView original) =>
        original.GetType().Name.StartsWith("Modal", StringComparison.Ordinal)
            ? UIViewPriority.Modal
            : UIViewPriority.Overlay;

    // A weapon worn by a party member, new, locked and chosen second in a multiple selection.
    private static void FillVekIcon(VekIconButton icon)
    {
        // Replaces the icon's whole model, so anything not named here has the VEK class's own
        // default and not a value from the template.
        icon.viewModel = new VEK
        {
            name = "灯守の槍",
            assetString = "vek_013",
            level = 12,
            rarity = 3,
            rarityMax = 5,
            vekNumType = VEK.VekNumType.Lv,
            isEquipped = true,
            equippedCharacterName = "リオ",
            isNew = true,
            isLocked = true,
            isSelected = true,
        };
        icon.SetSelectionIndex(2);
        // Comes last so that the model and the selection index are both in place when the icon
        // refreshes.
        icon.RefreshImmediate();
    }

    // A material gear offered for reinforcing: two added skill levels, a success chance, held three times.
    private static void FillGearIcon(GearIconButton icon)
    {
        // Two pairs belong together: the Get number type with numGet, and useProbability with
        // numProbability.
        icon.viewModel = new Gear
        {
            name = "夜明けの護符",
            assetString = "gear_004",
            rarity = 4,
            gearNumType = Gear.GearNumType.Get,
            numGet = 3,
            additionalPersonalSkillNum = 2,
            useProbability = true,
            numProbability = 80,
        };
        icon.RefreshImmediate();
    }

    // A party member of plus rank 2, newly joined.
    private static void FillCharacterIcon(CharacterIconButton icon)
    {
        // The plus rank of 2 is carried by classNumber; level and rarity are separate values.
        icon.viewModel = new Character
        {
            name = "リオ[灯守]",
            assetString = "ch101",
            level = 24,
            rarity = 4,
            classNumber = 2,
            isEquipped = true,
            isNew = true,
        };
        icon.RefreshImmediate();
    }

    private static void FillGetResult(ModalGetResultUIView view)
    {
        var model = view.viewModel;
        model.rewardText = "ミッション報酬を受け取りました。";
        model.isLimit = true;
        model.rewards =
        [
            new() { name = "ジェム", amount = 300 },
            new() { name = "クレン", amount = 12000 },
            new() { name = "灯火石", amount = 5 },
            new() { name = "道しるべの地図", amount = 1 },
        ];
        // Both actions are set to do nothing, so closing the dialog has a handler to call and no
        // effect beyond the view.
        model.actOk = () => { };
        model.actReturn = () => { };
    }

    private static void FillDownloadStatus(DownloadStatusUIView view)
    {
        var model = view.viewModel;
        model.progressStatus = "3/8";
        // Matches the text above: 3 / 8 = 0.375. The two are set independently and must be changed
        // together.
        model.progressStartValue = 0.375f;
        model.characterPortraitList =
        [
            new()
            {
                imageId = "chp02",
                characterName = "灯守りのミレイ",
                description = "北の灯台を守る見習い。\n夜ごとに灯を点して回る。",
            },
            new()
            {
                imageId = "chp01",
                characterName = "旅の剣士",
                description = "港町から来た剣士。",
            },
        ];
    }

    private static void FillGeneric(ModalGenericUIView view)
    {
        var model = view.viewModel;
        // The OK_CANCEL type goes with the two actions set below. The tap test in ViewsScenario
        // fills its own dialog, so changing this sample does not affect it.
        model.modalType = ModalGeneric.ModalType.OK_CANCEL;
        model.isDisplayHeader = true;
        model.textHeader = "灯台の修理";
        model.textMain = "灯火石を3個使って、北の灯台を修理しますか？";
        model.actOk = () => { };
        model.actCancel = () => { };
    }
}
