/*
 * Builds the exhibits on two UI canvases, waits until the moving ones reach a known state, then
 * checks a captured frame against the layout it was built from. The Rect constants serve twice:
 * Run hands them to the builders, and the checks sample the same surface points back. CheckBodies
 * is the exception, reading live positions instead of pixels. The blur is compared with the sharp
 * picture first and only then set to strength 0 and captured again, because that change alters the
 * materials that later frames are drawn with.
 */
using Engine;
using Engine.UI;
using Engine.Video;
using Scenarios.Runner;
using Scenarios.Smoke;

namespace Scenarios.Gallery;

/// <summary>
/// The engine's presentation on one screen: a scrolled, masked list of Japanese rich text; masked sparks between two UI
/// layers; skinned, outlined figures in fog drawn into a texture in the UI, with a blurred copy; a movie frame
/// played into a raw image; and bodies pushing and sliding along a wall.
/// </summary>
public sealed class GalleryScenario : Scenario
{
    /// <summary>
    /// A view sits 14 units inside its frame: x 24 becomes 38, and width 339 becomes 339 - 28 =
    /// 311. The view's top, 908 + 288 = 1196, stays 8 units under the caption, which starts at
    /// 1204; CheckList probes that gap, so moving either rectangle moves its probes.
    /// </summary>
    private static readonly Rect ListFrame = new(24f, 894f, 339f, 350f);
    private static readonly Rect ListView = new(38f, 908f, 311f, 288f);
    private static readonly Rect SparkFrame = new(387f, 894f, 339f, 350f);
    private static readonly Rect SparkStage = new(401f, 908f, 311f, 288f);
    private static readonly Rect SparkCard = new(472f, 1060f, 141f, 64f);
    private static readonly Vector2 SparkSource = new(556f, 930f);
    private static readonly Rect WorldFrame = new(24f, 514f, 470f, 360f);
    private static readonly Rect WorldView = new(38f, 528f, 442f, 298f);
    private static readonly Rect BlurFrame = new(508f, 514f, 218f, 360f);
    /// <summary>
    /// Shares y 528 and height 298 with WorldView. The crop in Run and BlurSampleArea adjust only x
    /// and width, so they rely on this match.
    /// </summary>
    private static readonly Rect BlurView = new(522f, 528f, 190f, 298f);
    private static readonly Rect MovieFrame = new(24f, 134f, 339f, 360f);
    private static readonly Rect MovieView = new(38f, 184f, 311f, 233f);
    private static readonly Rect MovieNote = new(38f, 146f, 311f, 32f);
    private static readonly Rect PhysicsFrame = new(387f, 134f, 339f, 360f);
    private static readonly Rect PhysicsView = new(401f, 148f, 311f, 278f);

    private static readonly Rect StatusArea = new(24f, 40f, 702f, 70f);

    public override string Name => "engine-gallery";

    public override string Description => "rich text, sorted particles, fog, blur, movie and bodies on one screen";

    public override async Task Run(ScenarioContext context)
    {
        new SceneObject("UIInput").AddComponent<UIInput>();
        var back = GalleryUi.Canvas("Gallery", ParticleStage.BackOrder);
        var front = GalleryUi.Canvas("Front layer", ParticleStage.FrontOrder);
        GalleryUi.Fill(GalleryUi.Place("Night", back, new Rect(Vector2.zero, UIScreen.size)), Palette.Night);
        var title = GalleryUi.Label(
            GalleryUi.Place("Title", back, new Rect(24f, 1262f, 702f, 56f)),
            "エンジンの見本帳",
            36f
        );
        title.color = Palette.Amber;

        var list = ScrolledList.Build(GalleryUi.Frame(back, ListFrame, "ルビ付きの一覧"), ListView);
        var stagePanel = GalleryUi.Frame(back, SparkFrame, "二つの層の間の粒子");
        GalleryUi.Fill(
            GalleryUi.Place("Stage", stagePanel, SparkStage, GalleryUi.PanelOrigin(stagePanel)),
            GalleryUi.Row
        );
        var (sparks, card) = ParticleStage.Build(front, SparkSource, SparkCard);

        var (worldWidth, worldHeight) = GalleryUi.Pixels(WorldView.size);
        // The bits name layers the world camera must skip; FogWorld inverts them into its layer
        // mask. The physics bodies and the sparks share the scene with the figures and could
        // otherwise turn up in the fog picture.
        var world = FogWorld.Build(worldWidth, worldHeight, (1 << PushAndSlide.Layer) | (1 << ParticleStage.Layer));
        var worldImage = GalleryUi.Picture(
            GalleryUi.Frame(back, WorldFrame, "霧の中の人形"),
            WorldView,
            world.camera.outputTexture!
        );
        var blurImage = GalleryUi.Picture(GalleryUi.Frame(back, BlurFrame, "ぼかし"), BlurView, world.blur.output);
        // The blurred copy shows the middle of the world picture at the same scale.
        var cropWidth = BlurView.width / WorldView.width;
        // With 190 of 442 units shown, cropWidth is about 0.43 and the crop starts at about 0.285
        // of the width. That is 126 units into the world picture, the same offset that
        // BlurSampleArea adds, so the two must change together.
        blurImage.uvRect = new Rect((1f - cropWidth) * 0.5f, 0f, cropWidth, 1f);

        var moviePanel = GalleryUi.Frame(back, MovieFrame, "動画の一コマ");
        var note = GalleryUi.Label(
            GalleryUi.Place("Movie note", moviePanel, MovieNote, GalleryUi.PanelOrigin(moviePanel)),
            "起動時に書き出した動画ファイル",
            18f
        );
        note.alignment = Engine.Text.TextAlignment.MiddleCenter;
        var player = new SceneObject("Movie").AddComponent<MoviePlayer>();
        player.path = MovieFixture.Write(context.DataFolder);
        player.Play();
        var movieImage = GalleryUi.Picture(moviePanel, MovieView, null);
        var status = GalleryUi.Label(GalleryUi.Place("Status", back, StatusArea), "", 22f);
        status.alignment = Engine.Text.TextAlignment.MiddleCenter;
        var (physicsWidth, physicsHeight) = GalleryUi.Pixels(PhysicsView.size);
        var physics = PushAndSlide.Build(physicsWidth, physicsHeight);
        GalleryUi.Picture(
            GalleryUi.Frame(back, PhysicsFrame, "押して、滑る"),
            PhysicsView,
            physics.camera.outputTexture!
        );

        await context.Until(() => player.texture is not null, "the movie's first frame", 10);
        // The picture was created with a null texture because the player has none before its first
        // frame, hence the wait ahead of this assignment.
        movieImage.texture = player.texture;
        await context.Frames(2);
        list.scroll.verticalNormalizedPosition = 0.62f;
        await context.Until(() => sparks.emitter!.count > 40, "the sparks to rise");
        await context.Until(physics.BothAtWall, "the bodies to reach the wall", 400);
        // Taken only once both bodies are at the wall, so the 20 frames that follow measure the
        // slide along it and not the approach.
        var slideStart = physics.Local(physics.pusher.position);
        await context.Frames(20);
        // Filled in just before the capture, so the counts on screen describe nearly the same
        // moment as the picture.
        status.text = Status(list, sparks, player);
        await context.Checkpoint("gallery");
        var frame = await context.Capture();

        CheckList(context, frame, list);
        CheckSparks(context, frame, sparks, card);
        CheckWorld(context, frame, world);
        CheckMovie(context, frame, player);
        CheckBodies(physics, slideStart);

        var sharp = Samples(context, frame, BlurSampleArea(WorldView));
        var blurred = Samples(context, frame, BlurView);
        ScenarioContext.Assert(
            Contrast(blurred) < Contrast(sharp) * 0.8f,
            $"the blur lowers contrast ({Contrast(blurred):0.0} against {Contrast(sharp):0.0})"
        );
        // Setting the strength updates both pass materials, and the frames after it let the camera
        // draw with the new value. The copy and the sharp picture are then both sampled from the
        // new capture, so movement since the first one does not count as a difference.
        world.blur.strength = 0f;
        await context.Frames(2);
        var unblurred = await context.Capture();
        var same = Samples(context, unblurred, BlurView);
        var original = Samples(context, unblurred, BlurSampleArea(WorldView));
        var difference = MeanDifference(same, original);
        ScenarioContext.Assert(
            difference < 6f,
            $"a blur of strength 0 leaves the picture alone (off by {difference:0.0})"
        );
    }

    /// <summary>
    /// The invariant culture keeps the digits alike on machines with other regional settings. The
    /// movie's frame index starts at 0, so 1 is added for display.
    /// </summary>
    private static string Status(ScrolledList list, ParticleLayer sparks, MoviePlayer player) =>
        string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"一覧 {list.scroll.verticalNormalizedPosition * 100f:0}%　粒子 {sparks.emitter!.count}個　動画 {player.frame + 1}コマ目"
        );

    private static void CheckList(ScenarioContext context, Color32[] frame, ScrolledList list)
    {
        ScenarioContext.Assert(
            list.scroll.verticalNormalizedPosition is > 0.55f and < 0.7f,
            $"the list stays scrolled ({list.scroll.verticalNormalizedPosition:0.00})"
        );
        var font = TextResources.defaultFontFace;
        foreach (var text in list.texts)
        {
            var parsed = text.lastLayout;
            ScenarioContext.Assert(text.characterCount > 6, $"a row's text is laid out: {text.text}");
            // Goes by code point and not by char, so a surrogate pair is looked up as one
            // character. The face is chosen anew for each, and the check fails if the chosen face
            // has no glyph for it.
            foreach (var rune in text.text.EnumerateRunes())
            {
                using var face = new SkiaSharp.SKFont(font.FaceFor(rune.Value));
                ScenarioContext.Assert(
                    face.ContainsGlyph(rune.Value),
                    $"a face draws '{rune}' ({parsed.lines.Count} lines)"
                );
            }
        }
        // Without a row cut by the viewport's top edge, the two probes below would say nothing
        // about masking.
        var across = list.RowAcrossTop();
        ScenarioContext.Assert(across is not null, "a row runs across the top of the viewport");
        var top = ListView.yMax;
        var x = ListView.x + 6f;
        // With y growing upward, 1193 is inside the viewport and must have the row's colour, while
        // 1199 is outside it but still under the caption, so bare panel must show.
        var inside = context.Pixel(frame, new Vector2(x, top - 3f));
        var outside = context.Pixel(frame, new Vector2(x, top + 3f));
        ScenarioContext.Assert(
            GalleryUi.Distance(inside, GalleryUi.Row) < 12,
            $"the cut row shows inside the viewport ({inside})"
        );
        ScenarioContext.Assert(
            GalleryUi.Distance(outside, Palette.Panel) < 12,
            $"nothing of the row shows above it ({outside})"
        );
    }

    private static void CheckSparks(ScenarioContext context, Color32[] frame, ParticleLayer sparks, Rect card)
    {
        ScenarioContext.Assert(sparks.draws > 0, "the sparks take their turn among the canvases");
        var covered = 0;
        var shown = 0;
        var leaked = 0;
        // Walks a 4-unit grid, x from 496 up to 616 and y from 918 up to 1186: a column around the
        // spark source that takes in most of the card's width and stays 10 units clear of the
        // stage's top and bottom.
        for (var y = SparkStage.y + 10f; y < SparkStage.yMax - 10f; y += 4f)
        for (var x = SparkSource.x - 60f; x < SparkSource.x + 60f; x += 4f)
        {
            var at = new Vector2(x, y);
            var pixel = context.Pixel(frame, at);
            // Leaves out a 2-unit rim of the card, where smoothed edge pixels could pass for
            // sparks.
            var inCard =
                card.Contains(at)
                && at.x > card.x + 2f
                && at.x < card.xMax - 2f
                && at.y > card.y + 2f
                && at.y < card.yMax - 2f;
            if (inCard && !IsCardPixel(pixel))
                covered++;
            // Spots within 3 units of the mask's rim count as neither shown nor leaked, so a soft
            // edge cannot fail the check.
            var inLens = (at - ParticleStage.LensCentre).magnitude < ParticleStage.LensRadius - 3f;
            var outLens = (at - ParticleStage.LensCentre).magnitude > ParticleStage.LensRadius + 3f;
            var sparked = !card.Contains(at) && GalleryUi.Distance(pixel, GalleryUi.Row) > 60;
            if (sparked && inLens)
                shown++;
            if (sparked && outLens)
                leaked++;
        }
        ScenarioContext.Assert(
            covered == 0,
            $"the front card hides the sparks behind it ({covered} spots show through)"
        );
        ScenarioContext.Assert(shown > 30, $"the sparks show over the back panel ({shown} spots)");
        ScenarioContext.Assert(leaked == 0, $"the round mask hides the sparks outside it ({leaked} spots leak)");
    }

    // The card is flat teal with dark lettering; a spark over it would tint either toward amber.
    private static bool IsCardPixel(Color32 pixel) =>
        GalleryUi.Distance(pixel, Palette.Teal) < 8 || pixel.r < Palette.Teal.r && pixel.g < Palette.Teal.g;

    private static void CheckWorld(ScenarioContext context, Color32[] frame, FogWorld world)
    {
        var fog = (Color32)WorldLighting.fogColor;
        // Both points sit 0.75 up the figure and 0.2 towards the camera, which stands at z -2.6.
        // The near one is about 3 units away, short of FogStart at 4; the far one is over 13 away,
        // between FogStart and FogEnd at 17, so it must be much closer to the fog colour without
        // vanishing into it.
        var near = ShownAt(context, frame, world, world.near.transform.position + new Vector3(0f, 0.75f, -0.2f));
        var far = ShownAt(context, frame, world, world.far.transform.position + new Vector3(0f, 0.75f, -0.2f));
        ScenarioContext.Assert(GalleryUi.Distance(near, fog) > 60, $"the near figure stands out of the fog ({near})");
        ScenarioContext.Assert(
            GalleryUi.Distance(far, fog) < GalleryUi.Distance(near, fog) / 2,
            $"the far figure fades into the fog ({far})"
        );
        ScenarioContext.Assert(GalleryUi.Distance(far, fog) > 4, $"the far figure is still there ({far})");
        var dark = 0;
        var feet = world.PixelOf(world.near.transform.position) / UIScreen.pixelScale + WorldView.position;
        var head =
            world.PixelOf(world.near.transform.position + new Vector3(0f, 1.6f, 0f)) / UIScreen.pixelScale
            + WorldView.position;
        // The scan covers the figure's projected height from the feet to 1.6 units up, and 0.35 of
        // that height to each side. A point is dark when its three channels sum to less than 120
        // out of 765.
        var half = (head.y - feet.y) * 0.35f;
        for (var y = feet.y; y < head.y; y += 1f)
        for (var x = feet.x - half; x < feet.x + half; x += 1f)
        {
            var c = context.Pixel(frame, new Vector2(x, y));
            if (c.r + c.g + c.b < 120)
                dark++;
        }
        ScenarioContext.Assert(dark > 150, $"the near figure has a dark outline ({dark} dark points)");
    }

    /// <summary>
    /// Turns a world point into a surface point: the texture has pixelScale pixels per surface
    /// unit, so dividing undoes that and adding the view's corner places it on screen. At a scale
    /// of 2, texture pixel (442, 298) becomes (221, 149) and lands at (259, 677), the middle of
    /// WorldView.
    /// </summary>
    private static Color32 ShownAt(ScenarioContext context, Color32[] frame, FogWorld world, Vector3 point) =>
        context.Pixel(frame, world.PixelOf(point) / UIScreen.pixelScale + WorldView.position);

    private static void CheckMovie(ScenarioContext context, Color32[] frame, MoviePlayer player)
    {
        ScenarioContext.Assert(player.isPlaying && player.frame > 2, $"the movie plays (frame {player.frame})");
        // The cast drops the fraction: 1.3 seconds at 4 frames a second gives 5.2, so frame 5 is
        // expected and 4 to 6 pass.
        var expected = (long)(player.time * MovieFixture.FramesPerSecond);
        ScenarioContext.Assert(
            Math.Abs(player.frame - expected) <= 1,
            $"the frame follows the time ({player.frame}, {expected})"
        );
        // Sampled 20 units above the middle, well clear of the bar, which takes only the lowest 14
        // of 120 rows. The two closest fixture colours are 97 apart, so a tolerance of 30 allows
        // for compression loss without confusing frames.
        var shown = context.Pixel(frame, MovieView.center + new Vector2(0f, 20f));
        var wanted = MovieFixture.ColourOf(player.frame);
        ScenarioContext.Assert(
            GalleryUi.Distance(shown, wanted) < 30,
            $"frame {player.frame} shows its colour ({shown}, not {wanted})"
        );
    }

    /// <summary>
    /// Works in the stage's local space, where x runs towards the wall and z along it. Positions
    /// are centres, so the crate's half size or the pusher's radius is added before comparing with
    /// the wall's face; 0.03 of overlap is tolerated.
    /// </summary>
    private static void CheckBodies(PushAndSlide physics, Vector3 slideStart)
    {
        var crate = physics.Local(physics.crate.position);
        var pusher = physics.Local(physics.pusher.position);
        var face = PushAndSlide.WallFace;
        ScenarioContext.Assert(
            crate.x > PushAndSlide.CrateStart.x + 0.5f,
            $"the pusher shoved the crate ({crate.x:0.00})"
        );
        ScenarioContext.Assert(
            crate.x + PushAndSlide.CrateHalf <= face + 0.03f,
            $"the crate stops at the wall ({crate.x + PushAndSlide.CrateHalf:0.000} against {face:0.000})"
        );
        ScenarioContext.Assert(
            pusher.x + PushAndSlide.PusherRadius <= face + 0.03f,
            $"the pusher stops at the wall ({pusher.x + PushAndSlide.PusherRadius:0.000})"
        );
        ScenarioContext.Assert(
            pusher.z - slideStart.z > 0.1f,
            $"the pusher slides along the wall ({pusher.z - slideStart.z:0.00})"
        );
        ScenarioContext.Assert(MathF.Abs(pusher.x - slideStart.x) < 0.05f, "sliding keeps it at the wall");
    }

    // The part of the world picture that the blurred copy shows.
    private static Rect BlurSampleArea(Rect world) =>
        new(world.x + (world.width - BlurView.width) * 0.5f, world.y, BlurView.width, world.height);

    /// <summary>
    /// Returns brightness from 0 to 255, row by row from the bottom, keeping 4 units off the edges.
    /// A 190 by 298 area gives 61 columns and 97 rows, 5917 values; areas of equal size therefore
    /// line up index by index.
    /// </summary>
    private static float[] Samples(ScenarioContext context, Color32[] frame, Rect area)
    {
        var values = new List<float>();
        for (var y = area.y + 4f; y < area.yMax - 4f; y += 3f)
        for (var x = area.x + 4f; x < area.xMax - 4f; x += 3f)
        {
            var c = context.Pixel(frame, new Vector2(x, y));
            values.Add(0.3f * c.r + 0.59f * c.g + 0.11f * c.b);
        }
        return [.. values];
    }

    // How much neighbouring samples differ on average: edges make it high, a blur brings it down.
    private static float Contrast(float[] samples)
    {
        // Rows lie end to end, so the last sample of one is also compared with the first of the
        // next, in both areas alike. Samples of 10, 20 and 10 give 20 / 2 = 10. At least two
        // samples are needed, as one alone divides 0 by 0 and yields NaN.
        var sum = 0f;
        for (var i = 1; i < samples.Length; i++)
            sum += MathF.Abs(samples[i] - samples[i - 1]);
        return sum / (samples.Length - 1);
    }

    /// <summary>
    /// Pairs samples by index, so both arrays must come from areas of the same size: a shorter b
    /// throws, and an empty a yields NaN.
    /// </summary>
    private static float MeanDifference(float[] a, float[] b)
    {
        var sum = 0f;
        for (var i = 0; i < a.Length; i++)
            sum += MathF.Abs(a[i] - b[i]);
        return sum / a.Length;
    }
}
