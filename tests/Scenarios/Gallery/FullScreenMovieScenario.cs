/*
 * Plays the fixture movie over a screen-sized button, then asserts on what a pause listener heard,
 * which colours the screen shows and whether the button was clicked. Run depends on its order: the
 * listener has to exist before Play so that it hears the suspend, and the checks on the movie's
 * pixels come before the click at the centre that ends it. A second capture then shows that the
 * screen beneath is drawn again.
 */
using Engine;
using Engine.UI;
using Engine.Video;
using Scenarios.Runner;
using Scenarios.Smoke;

namespace Scenarios.Gallery;

/// <summary>
/// The phone's full-screen movie over a running screen: the movie covers everything on black, the screen beneath
/// hears the suspend, and a tap ends the movie without reaching the screen, which then hears the resume.
/// </summary>
public sealed class FullScreenMovieScenario : Scenario
{
    private sealed class PauseListener : Behaviour
    {
        public readonly List<bool> heard = [];

        protected override void OnApplicationPause(bool paused) => heard.Add(paused);
    }

    public override string Name => "full-screen-movie";

    public override string Description => "a movie over the whole screen suspends the game; a tap ends it";

    public override async Task Run(ScenarioContext context)
    {
        new SceneObject("UIInput").AddComponent<UIInput>();
        var back = GalleryUi.Canvas("Game", 0);
        var cover = GalleryUi.Place("Screen", back, new Rect(Vector2.zero, UIScreen.size));
        GalleryUi.Fill(cover, Palette.Night);
        var taps = 0;
        // The button fills the whole screen, so a click that got through the movie at any point
        // would raise taps above 0.
        cover.sceneObject.AddComponent<Button>().onClick.AddListener(() => taps++);
        var title = GalleryUi.Label(
            GalleryUi.Place("Title", back, new Rect(24f, 1240f, 702f, 56f)),
            "ゲームの画面",
            36f
        );
        title.color = Palette.Amber;
        var listener = new SceneObject("Listener").AddComponent<PauseListener>();
        await context.Frames(2);

        var path = MovieFixture.Write(context.DataFolder);
        ScenarioContext.Assert(
            FullScreenMovie.Play(path, Color.black, FullScreenMovieEnd.AnyTouch, FullScreenMovieFit.FillKeepingAspect),
            "the full-screen movie starts"
        );
        var player = FullScreenMovie.playing!.moviePlayer!;
        // Frames count from 0, so 2 is the third; at the fixture's 4 frames a second it is due
        // after half a second.
        await context.Until(() => player.frame >= 2, "the movie reaches its third frame");
        await context.Checkpoint("full-screen");
        var frame = await context.Capture();

        // The whole sequence is compared, so a repeated suspend or an early resume fails too:
        // exactly one true here, then true and false after the tap.
        ScenarioContext.Assert(listener.heard.SequenceEqual([true]), "the game hears the suspend");
        var centre = UIScreen.size * 0.5f;
        var shown = context.Pixel(frame, centre);
        var wanted = MovieFixture.ColourOf(player.frame);
        ScenarioContext.Assert(
            GalleryUi.Distance(shown, wanted) < 30,
            $"the movie fills the middle of the screen ({shown}, not {wanted})"
        );
        // At y 1330 the points lie above the title, which ends at 1296, where the game shows plain
        // Night. Either the picture or its black surround may cover them, so the check asks only
        // for a colour away from Night.
        foreach (var corner in new[] { new Vector2(4f, 1330f), new Vector2(746f, 1330f) })
        {
            var top = context.Pixel(frame, corner);
            ScenarioContext.Assert(
                GalleryUi.Distance(top, Palette.Night) > 30,
                $"the movie covers the screen up to its corners ({top} at {corner})"
            );
        }

        await context.Click(centre);
        await context.Frames(2);
        ScenarioContext.Assert(FullScreenMovie.playing == null, "the tap ends the movie");
        ScenarioContext.Assert(listener.heard.SequenceEqual([true, false]), "the game hears the resume");
        ScenarioContext.Assert(taps == 0, $"the tap that ends the movie does not reach the game ({taps})");
        await context.Checkpoint("resumed");
        var after = await context.Capture();
        var again = context.Pixel(after, centre);
        ScenarioContext.Assert(GalleryUi.Distance(again, Palette.Night) < 30, $"the game shows again ({again})");
    }
}
