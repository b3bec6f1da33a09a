using Engine;
using Engine.UI;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Lottery;

/// <summary>The draw movies as a player sees them: the one playing, its skip button, and a way through to the result.</summary>
public static class LotteryMovieSteps
{
    private const string SkipPath = "Contents/Skip";
    private const int MaxSteps = 400;
    private const int StepFrames = 20;

    /// <summary>The movie view playing now, of any of the three kinds.</summary>
    public static UIView? Movie(Kernel kernel) =>
        (UIView?)Active<Nemor.LotteryAnimationVEKMainState>(kernel)?.lotteryMovieVekUIView?.view
        ?? (UIView?)Active<Nemor.LotteryAnimationGearMainState>(kernel)?.lotteryMovieGearUIView?.view
        ?? Active<Nemor.LotteryAnimationRewardMainState>(kernel)?.lotteryMovieRewardUIView?.view;

    public static bool SkipShown(Kernel kernel) =>
        Movie(kernel) is { } movie && movie.transform.Find(SkipPath) is { } skip && skip.sceneObject.activeInHierarchy;

    /// <summary>
    /// Taps the skip button whenever it shows until <paramref name="done"/> holds. Results that must be watched play
    /// with the button hidden, so the wait goes on in steps while the movie runs.
    /// </summary>
    public static async Task SkipUntil(ScenarioContext context, Kernel kernel, Func<bool> done, string what)
    {
        for (var step = 0; step < MaxSteps; step++)
        {
            if (done())
                return;
            if (SkipShown(kernel))
                await context.Click(Center(Movie(kernel)!, SkipPath));
            else if (Movie(kernel) is null)
            {
                await context.Until(() => done() || Movie(kernel) is not null, what);
                continue;
            }
            await context.Frames(StepFrames);
        }
        await context.Until(done, what);
    }
}
