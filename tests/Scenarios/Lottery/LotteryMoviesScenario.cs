using Engine;
using Nemor.ViewModel;
using Scenarios.Boot;
using Scenarios.Home;
using Scenarios.Runner;
using Scenarios.Shop;
using static Scenarios.Boot.BootSteps;
using static Scenarios.Lottery.LotteryScenario;

namespace Scenarios.Lottery;

/// <summary>
/// The draw movies, by mouse only: the free draw's treasure intro and its rewards identified one by one; a
/// character eleven-draw whose lantern intro plays with the footer hidden, whose skip jumps to the layout of cards
/// and crystals, whose results come forward (a card turned, a character in 3D with its name plate) and whose skip
/// leads on to the result with the footer back; and a gear eleven-draw whose sealed pieces fly in and are identified.
/// </summary>
public sealed class LotteryMoviesScenario : Scenario
{
    private const uint GearLottery = 3;
    private const uint TreasureLottery = 4;
    private const int IntroFrames = 75;
    private const int LayoutFrames = 70;
    private const int PoseFrames = 14;
    private const int TimedFrames = 120;
    private const int HighRarityGatherFrames = 50;
    private const int HighRarityFlashFrames = 8;
    private const double FrameTarget = 16.7;
    private const string PartyInVoice = "lottery_party_in";

    public override string Name => "lottery-movies";

    public override string Description =>
        "plays the reward, weapon and character, and gear draw movies with their skips and lands on each result";

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true);
        await SignIn(context, kernel);
        await HomeSteps.Home(context, kernel);
        await OpenTop(context, kernel);
        await RewardMovie(context, kernel);
        await TreasureMovie(context, kernel);
        await CharacterMovie(context, kernel);
        await GearMovie(context, kernel);
        await Stop(context, services);
    }

    // The free eleven-draw: the treasure opens, the rewards fly out sealed and are identified.
    private static async Task RewardMovie(ScenarioContext context, Kernel kernel)
    {
        await Press(context, kernel, FreeLottery, 0);
        var dialog = await Generic(context, kernel);
        await context.Click(PurchaseRoad.GenericButton(dialog, "Ok"));
        await context.Until(
            () => Reward(kernel) is { } v && v.rewardLotteryAnimationManager.m_calledStart,
            "the reward movie"
        );
        ScenarioContext.Assert(!FooterMenuUIView.isShowing, "the footer hides while the movie plays");
        var cardSource = Reward(kernel)!.rewardLotteryAnimationManager.m_loadVEKCardSource;
        ScenarioContext.Assert(
            cardSource.m_Parent == cardSource.sceneObject,
            "the reward's weapon card is built under its own object"
        );
        await context.Frames(IntroFrames + 30);
        await context.Checkpoint("movie-reward-intro");
        await context.Until(
            () => Reward(kernel) is { } v && v.movieStatus == LotteryMovieRewardUIView.MovieStatus.State2,
            "the rewards' identification"
        );
        await context.Until(() => RewardName(kernel).Length > 0, "the first reward identified");
        await context.Frames(PoseFrames);
        await context.Checkpoint("movie-reward-identify");
        await ResultAtRest(context, kernel, "the free draw's result");
        ScenarioContext.Assert(FooterMenuUIView.isShowing, "the footer is back on the result");
        await context.Checkpoint("movie-reward-result");
        await context.Click(Center(Result(kernel)!, "Contents/Return"));
        await TopAtRest(context, kernel, "the top after the free draw");
    }

    // The treasure's eleven-draw by gems: the intro skipped, the rewards fly into the layout, a weapon's card comes
    // forward and turns over, and the skip passes on to the next reward that must be watched, or to the result.
    private static async Task TreasureMovie(ScenarioContext context, Kernel kernel)
    {
        await Turn(context, kernel, TreasureLottery);
        await Press(context, kernel, TreasureLottery, 1);
        var confirm = await UseItem(context, kernel);
        await context.Click(Center(confirm, "Panel/Ok"));
        await context.Until(
            () => Reward(kernel) is { } v && v.rewardLotteryAnimationManager.m_calledStart,
            "the treasure's movie"
        );
        await context.Until(() => LotteryMovieSteps.SkipShown(kernel), "the intro's skip");
        await context.Click(Center(Reward(kernel)!, "Contents/Skip"));
        var manager = Reward(kernel)!.rewardLotteryAnimationManager;
        ScenarioContext.Assert(manager.m_calledGoToResult, "the skip jumps the intro");
        await context.Until(
            () => Reward(kernel) is { } v && v.movieStatus == LotteryMovieRewardUIView.MovieStatus.State2,
            "the layout"
        );
        await context.Frames(LayoutFrames);
        await context.Checkpoint("movie-treasure-layout");
        var kinds = Enumerable.Range(0, manager.resultCount).Select(i => manager.GetResultItemParam(i)).ToList();
        Console.WriteLine(
            "the treasure's rewards, in order: " + string.Join(", ", kinds.Select(k => $"{k.type} {k.rarity} {k.name}"))
        );
        ScenarioContext.Assert(
            kinds.Any(k => k.type == ViewModel.IconButtonType.Vek)
                && kinds.Any(k => k.type == ViewModel.IconButtonType.Gear)
                && kinds.Any(k => k.type == ViewModel.IconButtonType.Item),
            "the treasure gives weapons, gear and items"
        );
        // Each reward in turn: a weapon's card is pictured once it has turned, the grand appearance once it shows.
        var pictured = new HashSet<string>();
        for (var step = 0; step < 6000 && Reward(kernel) is { } view; step++)
        {
            var m = view.rewardLotteryAnimationManager;
            var opening = m.m_openingItemNum;
            var param = m.GetResultItemParam(opening);
            var high =
                m.m_appearHighRarityAnimator.transform.Find("Vek")?.sceneObject.activeSelf == true
                || m.m_appearHighRarityAnimator.transform.Find("Gear")?.sceneObject.activeSelf == true;
            if (high && pictured.Add("high"))
            {
                await context.Frames(20);
                await context.Checkpoint("movie-treasure-high-rarity");
                continue;
            }
            if (m.m_nameText.text.Length > 0 && param.type == ViewModel.IconButtonType.Vek && pictured.Add("card"))
            {
                await context.Frames(PoseFrames);
                await context.Checkpoint("movie-treasure-card");
                continue;
            }
            if (m.m_nameText.text.Length > 0 && param.type == ViewModel.IconButtonType.Gear && pictured.Add("gear"))
            {
                await context.Frames(PoseFrames);
                await context.Checkpoint("movie-treasure-gear");
                await TimeFrames(context, "reward movie, identification");
                continue;
            }
            // Once a card and a gear piece have been seen, the skip passes over what need not be watched.
            if (pictured.Contains("card") && pictured.Contains("gear") && LotteryMovieSteps.SkipShown(kernel))
                await context.Click(Center(view, "Contents/Skip"));
            await context.Frames(1);
        }
        ScenarioContext.Assert(pictured.Contains("card"), "a weapon's card turned over");
        await ResultAtRest(context, kernel, "the treasure's result");
        ScenarioContext.Assert(FooterMenuUIView.isShowing, "the footer is back on the result");
        await context.Click(Center(Result(kernel)!, "Contents/Return"));
        await TopAtRest(context, kernel, "the top after the treasure");
    }

    private static async Task CharacterMovie(ScenarioContext context, Kernel kernel)
    {
        await Turn(context, kernel, FriendsLottery);
        await Press(context, kernel, FriendsLottery, 1);
        var confirm = await UseItem(context, kernel);
        await context.Click(Center(confirm, "Panel/Ok"));
        await context.Until(
            () => Vek(kernel) is { } v && v.vekLotteryAnimationManager.m_calledStart,
            "the weapon and character movie"
        );
        ScenarioContext.Assert(!FooterMenuUIView.isShowing, "the footer hides while the movie plays");
        await context.Until(
            () => Vek(kernel)!.vekLotteryAnimationManager.m_introClip.currentTime >= 1.0f,
            "the cut-in"
        );
        await context.Checkpoint("movie-vek-intro");
        // The stage goes through the cut-in camera, whose zoom blur bursts out of the lantern as the beam rises.
        ScenarioContext.Assert(
            Vek(kernel)!.vekLotteryAnimationManager.m_cutinMainCamera is { isActiveAndEnabled: true },
            "the cut-in camera draws"
        );
        await context.Until(
            () => Vek(kernel)!.vekLotteryAnimationManager.m_introClip.currentTime >= 1.95f,
            "the beam rising"
        );
        ScenarioContext.Assert(
            Vek(kernel)!.vekLotteryAnimationManager.m_radialBlur is { enabled: true },
            "the cut-in camera's zoom blur is on for the beam"
        );
        await context.Checkpoint("movie-vek-intro-blur");
        // The skip jumps over the rest of the intro to the layout, whose results come into view one after another.
        await context.Until(() => LotteryMovieSteps.SkipShown(kernel), "the intro's skip");
        await context.Click(Center(Vek(kernel)!, "Contents/Skip"));
        var manager = Vek(kernel)!.vekLotteryAnimationManager;
        ScenarioContext.Assert(manager.m_calledGoToResult, "the skip jumps the intro");
        await context.Frames(LayoutFrames);
        await context.Checkpoint("movie-vek-layout");
        await context.Until(
            () => Vek(kernel) is { } v && v.movieStatus == LotteryMovieVekUIView.MovieStatus.State2,
            "the reveal"
        );
        var items = Vek(kernel)!.viewModel.resultItems;
        ScenarioContext.Assert(items.Length == 11, $"the movie stages the eleven results ({items.Length})");
        var staged = Sequence(items);
        // Each drawn character greets from its own bank: the movie's banks answer to the characters' bank names.
        var banks = Vek(kernel)!.voiceBanks.Select(bank => bank.bankName).ToHashSet();
        var drawn = items
            .Where(i => i.iconButtonType == ViewModel.IconButtonType.Chara)
            .Select(i => i.character)
            .DistinctBy(c => c.masterId)
            .ToList();
        ScenarioContext.Assert(
            drawn.All(c => c.voiceBankName.Length > 0 && banks.Contains(c.voiceBankName))
                && drawn.Select(c => c.voiceBankName).Distinct().Count() == drawn.Count,
            $"each drawn character greets from a bank of its own ({string.Join(", ", banks)})"
        );
        // The first result comes forward: a card turns to its face, a crystal opens into its character; the seed's
        // first is a character of rarity 5, which first gathers out of a cold light.
        ScenarioContext.Assert(
            await HighRarityAppearance(context, kernel),
            "a character of rarity 5 makes its grand appearance"
        );
        var heard = false;
        await context.Until(
            () =>
            {
                heard |= Greets(kernel);
                return manager.m_resultNameText.text.Length > 0;
            },
            "the first result revealed"
        );
        await context.Frames(PoseFrames);
        var first = items[manager.m_openingResultNum].iconButtonType;
        await context.Checkpoint(first == ViewModel.IconButtonType.Chara ? "movie-vek-character" : "movie-vek-card");
        await TimeFrames(context, "weapon and character movie, reveal");
        // The next character in its win pose, once the flash and the blur have cleared.
        var opened = manager.m_openingResultNum;
        for (var step = 0; step < 3000 && Vek(kernel) is { } posing; step++)
        {
            var reveal = posing.vekLotteryAnimationManager;
            if (reveal.m_openingResultNum != opened && Posing(reveal))
            {
                await context.Frames(PoseFrames * 3);
                await context.Checkpoint("movie-vek-character-pose");
                break;
            }
            await context.Frames(1);
        }
        // A weapon turned to its face, with its rarity's effect behind the card.
        for (var step = 0; step < 3000 && Vek(kernel) is { } turning; step++)
        {
            if (Turned(turning.vekLotteryAnimationManager))
            {
                await context.Frames(PoseFrames);
                await context.Checkpoint("movie-vek-card-turned");
                break;
            }
            await context.Frames(1);
        }
        heard |= await SkipUntilCharacter(context, kernel, first == ViewModel.IconButtonType.Chara);
        ScenarioContext.Assert(heard, "a character opened in 3D greets the party in its own voice");
        await ResultAtRest(context, kernel, "the eleven-draw's result");
        ScenarioContext.Assert(FooterMenuUIView.isShowing, "the footer is back on the result");
        // The movie is the draw's rows in the server's order, which the seed fixes: the result lists them alike.
        var listed = Sequence(Result(kernel)!.viewModel.resultItems);
        ScenarioContext.Assert(staged == listed, $"the movie stages the draw in its order ({staged} / {listed})");
        Console.WriteLine($"the eleven-draw's movie, in order: {staged}");
        await context.Checkpoint("movie-vek-result");
        await context.Click(Center(Result(kernel)!, "Contents/Return"));
        await TopAtRest(context, kernel, "the top after the eleven-draw");
    }

    // The rarity-5 appearance, pictured as the character gathers out of the light and again in the white flash with
    // its zoom blur; false when the first result is revealed without one.
    private static async Task<bool> HighRarityAppearance(ScenarioContext context, Kernel kernel)
    {
        var manager = Vek(kernel)!.vekLotteryAnimationManager;
        await context.Until(
            () => manager.m_appearHighRarityCharacterParticle.activeSelf || manager.m_resultNameText.text.Length > 0,
            "the first result opened"
        );
        if (!manager.m_appearHighRarityCharacterParticle.activeSelf)
            return false;
        await context.Frames(HighRarityGatherFrames);
        await context.Checkpoint("movie-vek-rarity5");
        await context.Until(() => manager.m_characterCamRadialBlur.enabled, "the rarity-5 flash");
        await context.Frames(HighRarityFlashFrames);
        await context.Checkpoint("movie-vek-rarity5-flash");
        return true;
    }

    // Until a character has been shown in 3D, the reveal plays on; a card is waited for the same way. Says whether a
    // character's greeting was heard meanwhile.
    private static async Task<bool> SkipUntilCharacter(ScenarioContext context, Kernel kernel, bool shown)
    {
        var heard = false;
        for (var step = 0; !shown && step < 3000 && Vek(kernel) is { } view; step++)
        {
            heard |= Greets(kernel);
            var manager = view.vekLotteryAnimationManager;
            if (Posing(manager))
            {
                await context.Frames(PoseFrames);
                await context.Checkpoint("movie-vek-character");
                shown = true;
                break;
            }
            await context.Frames(1);
        }
        return heard;
    }

    // The character being revealed stands in 3D with its name on the plate.
    private static bool Posing(Corvel.Tessaly.Animation.Lottery.VekLotteryAnimationManager manager) =>
        manager.m_characterImage.enabled
        && Opening(manager) is { } item
        && item.iconButtonType == ViewModel.IconButtonType.Chara
        && manager.m_resultNameText.text == item.character.name;

    private static bool Turned(Corvel.Tessaly.Animation.Lottery.VekLotteryAnimationManager manager) =>
        Opening(manager) is { } item
        && item.iconButtonType == ViewModel.IconButtonType.Vek
        && manager.m_resultNameText.text == item.vek.name;

    private static Nemor.ViewModel.LotteryResult.ResultItem? Opening(
        Corvel.Tessaly.Animation.Lottery.VekLotteryAnimationManager manager
    ) => manager.GetComponentInParent<LotteryMovieVekUIView>()?.viewModel.resultItems[manager.m_openingResultNum];

    // A character on the stage in 3D while a voice plays from the banks that hold the greeting.
    private static bool Greets(Kernel kernel) =>
        Vek(kernel) is { } view
        && view.vekLotteryAnimationManager.m_characterWorldParent.activeSelf
        && view.voiceBanks.Any(bank => bank.ExistKey(PartyInVoice))
        && SoundPlayer.I is { } player
        && player.IsVoicePlaying();

    private static async Task GearMovie(ScenarioContext context, Kernel kernel)
    {
        await Turn(context, kernel, GearLottery);
        await Press(context, kernel, GearLottery, 1);
        var confirm = await UseItem(context, kernel);
        await context.Click(Center(confirm, "Panel/Ok"));
        await context.Until(
            () => Gear(kernel) is { } v && v.gearLotteryAnimationManager.m_calledStart,
            "the gear movie"
        );
        await context.Until(
            () => Gear(kernel) is { } v && v.movieStatus == LotteryMovieGearUIView.MovieStatus.State2,
            "the sealed pieces"
        );
        // The sealed pieces settle into their slots over a second after they enter.
        await context.Frames(LayoutFrames);
        await context.Checkpoint("movie-gear-sealed");
        await context.Until(
            () => Gear(kernel) is { } v && v.gearLotteryAnimationManager.m_textName.text.Length > 0,
            "the first piece identified"
        );
        await context.Frames(PoseFrames);
        await context.Checkpoint("movie-gear-identify");
        await TimeFrames(context, "gear movie, identification");
        await ResultAtRest(context, kernel, "the gear draw's result");
        await context.Checkpoint("movie-gear-result");
    }

    // The bench's frame timer: each frame's wall time while the movie plays on, printed beside the 60 Hz frame.
    private static async Task TimeFrames(ScenarioContext context, string what)
    {
        var times = new List<double>(TimedFrames + 1);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = clock.Elapsed;
        await context.Until(
            () =>
            {
                var now = clock.Elapsed;
                times.Add((now - last).TotalMilliseconds);
                last = now;
                return times.Count > TimedFrames;
            },
            $"{TimedFrames} timed frames",
            TimedFrames + 10
        );
        // The first reading is the scenario's own step into the wait, not a frame.
        times.RemoveAt(0);
        times.Sort();
        var mean = times.Average();
        var p99 = times[(int)Math.Ceiling(times.Count * 0.99) - 1];
        Print($"{what}: mean frame ms", mean);
        Print($"{what}: 99th percentile ms", p99);
    }

    // The weapons and characters of a draw, in order, by kind and name.
    private static string Sequence(IEnumerable<Nemor.ViewModel.LotteryResult.ResultItem> items) =>
        string.Join(
            ", ",
            items
                .Where(i => i.iconButtonType is ViewModel.IconButtonType.Vek or ViewModel.IconButtonType.Chara)
                .Select(i => i.iconButtonType == ViewModel.IconButtonType.Vek ? "VEK " + i.vek.name : i.character.name)
        );

    private static void Print(string name, double value) =>
        Console.WriteLine(
            string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"{name, -64} {value, 8:0.00}  target <= {FrameTarget:0.0}  {(value <= FrameTarget ? "ok" : "MISSED")}"
            )
        );

    private static LotteryMovieVekUIView? Vek(Kernel kernel) =>
        Active<Nemor.LotteryAnimationVEKMainState>(kernel)?.lotteryMovieVekUIView?.view;

    private static LotteryMovieGearUIView? Gear(Kernel kernel) =>
        Active<Nemor.LotteryAnimationGearMainState>(kernel)?.lotteryMovieGearUIView?.view;

    private static LotteryMovieRewardUIView? Reward(Kernel kernel) =>
        Active<Nemor.LotteryAnimationRewardMainState>(kernel)?.lotteryMovieRewardUIView?.view;

    private static string RewardName(Kernel kernel) =>
        Reward(kernel)?.rewardLotteryAnimationManager.m_nameText.text ?? "";
}
