/*
 * Runs the content build, checks the compiled characters and pictures by name and number, then
 * photographs them sheet by sheet on one shared stage. The cheap checks on motion sets and model
 * counts come first, so missing content stops the run before any sheet is drawn. LineUp, Bosses,
 * Faces, Pictures and Strip each clear the stage, fill it, aim the camera, wait some frames and
 * take a checkpoint, so they do not depend on what stood there before. The weapon cards and the
 * battle maps follow at the end from the same build folder.
 */
using System.Diagnostics;
using Corvel.MotionEngine;
using Engine;
using Scenarios.Runner;

namespace Scenarios.World;

/// <summary>
/// The sample world's characters from the real content build: a line-up of the heroes, their second dresses, the
/// enemies and the bosses on the meadow, faces in every expression, and a strip of frames for each motion.
/// </summary>
public sealed class WorldShotsScenario : Scenario
{
    /// <summary>
    /// Must stay above 1, since Strip divides the motion by the number of gaps between frames.
    /// </summary>
    private const int StripFrames = 6;
    private const float BuildBudgetSeconds = 90f;

    /// <summary>The motions that the battle, the sequences and the menus play by name.</summary>
    public static readonly string[] NamedMotions =
    [
        "idle",
        "idle_action1",
        "idle_action2",
        "run",
        "attack1",
        "attack2",
        "attack3",
        "charge_begin",
        "charge_loop",
        "charge_attack",
        "evasion_back",
        "evasion_front",
        "guard_begin",
        "guard",
        "guard_loop",
        "guard_end",
        "stagger",
        "knockback",
        "knockdown_begin",
        "knockdown_loop",
        "knockdown_end",
        "blowoff_begin",
        "blowoff_loop",
        "blowoff_end",
        "down",
        "dead",
        "down_begin",
        "down_loop",
        "down_end",
        "skill",
        "special",
        "vek_attack_act",
        "vek_shot_act",
        "vek_magic_act",
        "win",
        "win_loop",
        "home_idle_loop",
        "home_greet",
    ];

    /// <summary>What the menus play: the home screen, the character viewer and the result screen.</summary>
    public static readonly string[] HomeMotions = ["idle", "home_idle_loop", "home_greet", "win", "win_loop"];

    /// <summary>
    /// CheckMotionSets does not ask for cast, shot or appear, as they are not among the named
    /// motions; the strips are where they are used.
    /// </summary>
    private static readonly string[] EnemyMotions = ["attack1", "attack2", "attack3", "cast", "shot", "appear"];

    public override string Name => "world";

    public override string Description => "line-up of every character and enemy, faces, and a strip per motion";

    public override async Task Run(ScenarioContext context)
    {
        var built = Path.Combine(context.DataFolder, "content");
        // Times the whole tool run. The exit code is tested before the time, so a broken build is
        // reported with its output and not as a slow one.
        var clock = Stopwatch.StartNew();
        var (exit, text) = await context.RunTool(Path.GetFullPath("scripts/content"), "build", "--out", built);
        ScenarioContext.Assert(exit == 0, "the content builds: " + text);
        ScenarioContext.Assert(
            clock.Elapsed.TotalSeconds < BuildBudgetSeconds,
            $"the build took {clock.Elapsed.TotalSeconds:0.0} s"
        );
        var characters = new CompiledCharacters(built);
        // Comes before the stage is made, because the later sheets play these motions by name.
        CheckMotionSets(characters);

        var stage = new WorldStage();
        // Ordinal order keeps each model in the same place on the sheet whatever the machine's
        // culture.
        List<string> heroes =
        [
            .. characters
                .modelNames.Where(n => n.StartsWith("ch", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal),
        ];
        // The digit after "en" parts the enemies from the bosses: en005 lands here, en101 in the
        // next list.
        List<string> enemies =
        [
            .. characters
                .modelNames.Where(n => n.StartsWith("en0", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal),
        ];
        List<string> bosses =
        [
            .. characters
                .modelNames.Where(n => n.StartsWith("en1", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal),
        ];
        // The nine "ch" models are six heroes, two dresses and one transformed form. New content
        // has to change these numbers, and Bosses places its models for exactly two.
        ScenarioContext.Assert(
            heroes.Count == 9 && enemies.Count == 8 && bosses.Count == 2,
            "six heroes, two dresses, a transformed form, eight enemies, two bosses"
        );

        foreach (var model in heroes.Concat(enemies).Concat(bosses))
            ScenarioContext.Assert(
                characters.motionSets.ContainsKey(CompiledCharacters.MotionSetOf(model)),
                $"{model} has its battle motions"
            );
        // Only the heroes need a second set for the menus; enemies and bosses are checked for
        // battle motions alone.
        foreach (var hero in heroes)
            ScenarioContext.Assert(
                characters.motionSets.ContainsKey(CompiledCharacters.MotionSetOf(hero, "home")),
                $"{hero} has its menu motions"
            );
        await LineUp(context, stage, characters, heroes, "lineup-heroes");
        await LineUp(context, stage, characters, enemies, "lineup-enemies");
        await Bosses(context, stage, characters, bosses);
        await Faces(context, stage, characters);
        // This image set holds the busts and cards beside the icons, told apart by the end of the
        // name, so each sheet filters it first.
        var icons = new CompiledPictures(built, "ImgChara");
        ScenarioContext.Assert(
            heroes.Concat(enemies).Concat(bosses).All(icons.all.ContainsKey),
            "every character and enemy has an icon"
        );
        await Pictures(context, stage, icons.Where(IsIcon), "icons-characters");
        foreach (var framing in new[] { "bust", "card" })
        {
            // The sheet shows whatever carries the suffix, but only the heroes and dresses are
            // required to have it.
            var drawn = icons.Where(n => n.EndsWith("_" + framing, StringComparison.Ordinal));
            ScenarioContext.Assert(
                heroes.All(h => drawn.all.ContainsKey($"{h}_{framing}")),
                $"every hero and dress has a {framing}"
            );
            await Pictures(context, stage, drawn, $"{framing}s-characters");
        }
        foreach (var set in IconSets)
            await Pictures(context, stage, new CompiledPictures(built, set), "icons-" + set);
        // One hero goes through the whole list, a sheet for each motion; the strips after it
        // sample single motions of other models.
        foreach (var motion in NamedMotions)
            await Strip(context, stage, characters, "ch101", motion);
        foreach (
            var (model, motion) in new[]
            {
                ("ch103", "attack1"),
                ("ch104", "attack3"),
                ("ch105", "attack3"),
                ("ch106", "charge_attack"),
            }
        )
            await Strip(context, stage, characters, model, motion);
        foreach (var motion in EnemyMotions)
            await Strip(context, stage, characters, "en005", motion);
        await Strip(context, stage, characters, "en101", "appear");
        // Takes the last strip away before the cards are drawn on the canvas.
        stage.Clear();
        await WorldCards.Show(context, built);
        await Maps(context, stage, built, characters);
    }

    /// <summary>The other pictures a player meets: weapons, gear, items, emblems, banners and tips.</summary>
    private static readonly string[] IconSets = ["ImgVek", "ImgGear", "ImgItem", "ImgEmblem", "ImgBanner", "ImgTips"];

    /// <summary>
    /// An icon is known by what it lacks: "ch101" passes, while "ch101_bust" and "ch101_card" do
    /// not.
    /// </summary>
    private static bool IsIcon(string name) =>
        !name.EndsWith("_bust", StringComparison.Ordinal) && !name.EndsWith("_card", StringComparison.Ordinal);

    /// <summary>Every area of every battle map, from the battle camera behind its start or next point.</summary>
    private static async Task Maps(ScenarioContext context, WorldStage stage, string built, CompiledCharacters models)
    {
        var maps = new Scenarios.Maps.CompiledMaps(built);
        // The value is dropped; the property is read only for what its getter does, and before any
        // map is shown.
        _ = SmashEngineComponent.I;
        var camera = stage.Away();
        // Maps whose data has win set are passed over.
        foreach (var name in maps.names.Where(n => !maps.Data(n).win))
            await Scenarios.Maps.MapsScenario.Areas(context, maps, models, name, camera, overviews: false);
    }

    /// <summary>
    /// Compares each set's motion names with the list that its kind must offer, and names all the
    /// missing ones of a set in one failure. The clips are then checked one by one.
    /// </summary>
    private static void CheckMotionSets(CompiledCharacters characters)
    {
        // Stage gimmicks (gm...) play only what their own sets name; the characters' named motions are not theirs.
        foreach (var (name, set) in characters.motionSets.Where(s => !s.Key.StartsWith("gm", StringComparison.Ordinal)))
        {
            var names = set.AnimationParameters.Select(p => p.Name).ToHashSet();
            // Sets ending in ".home.all" need only the five menu motions. All others must have the
            // full list, which includes those five.
            var wanted = name.EndsWith(".home.all", StringComparison.Ordinal) ? HomeMotions : NamedMotions;
            var missing = wanted.Where(m => !names.Contains(m)).ToList();
            ScenarioContext.Assert(
                missing.Count == 0,
                $"{name} has every named motion (missing {string.Join(", ", missing)})"
            );
            // This covers every clip in the set, also those that no list names. The loop flag is
            // held both by the entry and by its clip, and the two must agree.
            foreach (var entry in set.AnimationParameters)
                ScenarioContext.Assert(
                    entry.Clip.duration > 0.1f && entry.IsLoop == entry.Clip.loop,
                    $"{name}.{entry.Name} has a length"
                );
        }
    }

    private static async Task LineUp(
        ScenarioContext context,
        WorldStage stage,
        CompiledCharacters characters,
        List<string> names,
        string shot
    )
    {
        stage.Clear();
        for (var i = 0; i < names.Count; i++)
        {
            // Rows of three going back, every other row shifted half a place, like a group on a road.
            var row = i / 3;
            // Places 0 to 2 stand at x = -0.85, 0 and 0.85. The next row is moved by 0.42, so
            // place 4 stands at 0.42 and shows between two models of the front row.
            var x = (i % 3 - 1f) * 0.85f + (row % 2) * 0.42f;
            var (model, motion) = stage.Show(
                characters,
                names[i],
                new Vector3(x, 0f, row * 2.0f),
                10f * (i % 2 == 0 ? -1 : 1)
            );
            // Each model starts 0.37 seconds further on than the one before, so models sharing a
            // motion do not stand in the same pose.
            motion.Execute(0.37f * i);
            var face = model.GetComponent<FacialComponent>()!;
            ScenarioContext.Assert(face.RendererEyes && face.RendererMouth, $"{names[i]} has a face that changes");
        }
        stage.Look(new Vector3(0.2f, 4.6f, -10f), new Vector3(0.2f, 0.75f, 2.3f), 30f);
        await context.Frames(20);
        await context.Checkpoint(shot);
    }

    /// <summary>Every picture of one image set in rows, in name order: three to a row, four when there are many;
    /// rows as tall as the tallest picture.</summary>
    private static async Task Pictures(
        ScenarioContext context,
        WorldStage stage,
        CompiledPictures pictures,
        string shot
    )
    {
        // Has to come before Max below, which throws on an empty collection.
        ScenarioContext.Assert(pictures.all.Count > 0, $"{shot} has pictures");
        var columns = pictures.all.Count > 12 ? 4 : 3;
        const float cell = 0.98f;
        // The largest height to width ratio sets the row step for the whole sheet: a picture twice
        // as tall as wide gives 1.96. Sheets of wide pictures keep a step of 0.98.
        var tall = pictures.all.Values.Max(p => (float)p.height / p.width);
        var rowStep = cell * MathF.Max(1f, tall);
        stage.Clear();
        var rows = (pictures.all.Count + columns - 1) / columns;
        var index = 0;
        foreach (var picture in pictures.all.Values)
        {
            var x = (index % columns - (columns - 1) * 0.5f) * cell;
            // Index / columns is a whole-number division, so the pictures of one row share a y.
            // Row 0 is the highest.
            var y = ((rows - 1) * 0.5f - index / columns) * rowStep;
            stage.Picture(picture, new Vector3(x, y, 0f), cell * 0.94f);
            index++;
        }
        // The view must hold the rows (height) and the columns (width, on the portrait screen).
        var half = MathF.Max(rows * rowStep * 0.56f, columns * cell * 0.56f * 1334f / 750f);
        // Turns half the visible height into a view angle: half = 3 at distance 10 gives about
        // 33.4 degrees. The 10 in the arctangent must equal the camera's distance from the
        // pictures, and 57.2958 converts radians to degrees. Four rows and columns of square
        // pictures need 2.2 for height but 3.9 for width, so there the width decides.
        stage.Look(new Vector3(0f, 0f, -10f), Vector3.zero, 2f * MathF.Atan(half / 10f) * 57.2958f, strip: true);
        await context.Frames(2);
        await context.Checkpoint(shot);
    }

    /// <summary>
    /// Puts a hero in front as the measure and requires each boss to stand at least twice as tall:
    /// a hero of 1.5 asks for 3.0. The places, x = -1.1 and 1.1, are centred for two bosses only.
    /// </summary>
    private static async Task Bosses(
        ScenarioContext context,
        WorldStage stage,
        CompiledCharacters characters,
        List<string> bosses
    )
    {
        stage.Clear();
        var (hero, _) = stage.Show(characters, "ch101", new Vector3(0f, 0f, -0.8f), 0f);
        var heroHeight = WorldStage.Height(hero);
        for (var i = 0; i < bosses.Count; i++)
        {
            var (boss, motion) = stage.Show(
                characters,
                bosses[i],
                new Vector3((i - 0.5f) * 2.2f, 0f, 1.8f),
                i == 0 ? -12f : 12f
            );
            motion.Execute(0.4f * i);
            var height = WorldStage.Height(boss);
            ScenarioContext.Assert(
                height >= 2f * heroHeight,
                $"{bosses[i]} stands {height:0.00} against a hero's {heroHeight:0.00}"
            );
        }
        stage.Look(new Vector3(0f, 2.6f, -8.5f), new Vector3(0f, 1.7f, 1f), 38f);
        await context.Frames(20);
        await context.Checkpoint("lineup-bosses");
    }

    /// <summary>
    /// Shows six pairs of eyes and mouth, one per model, alternating between two heroes so that
    /// both are seen with changed faces.
    /// </summary>
    private static async Task Faces(ScenarioContext context, WorldStage stage, CompiledCharacters characters)
    {
        stage.Clear();
        var looks = new (FacialComponent.EEyeType eyes, FacialComponent.EMouthType mouth)[]
        {
            (FacialComponent.EEyeType.DEFAULT, FacialComponent.EMouthType.DEFAULT),
            (FacialComponent.EEyeType.ANGER, FacialComponent.EMouthType.ANGER_SAD),
            (FacialComponent.EEyeType.SAD, FacialComponent.EMouthType.ANGER_SAD),
            (FacialComponent.EEyeType.BLINK, FacialComponent.EMouthType.DEFAULT),
            (FacialComponent.EEyeType.SPECIAL1, FacialComponent.EMouthType.SPECIAL1),
            (FacialComponent.EEyeType.SPECIAL2, FacialComponent.EMouthType.SPECIAL2),
        };
        for (var i = 0; i < looks.Length; i++)
        {
            // Whole-number division gives the row: the first three models stand at FaceRowStep and
            // the other three at 0.
            var (model, _) = stage.Show(
                characters,
                i % 2 == 0 ? "ch104" : "ch101",
                new Vector3((i % 3 - 1f) * 0.58f, (1 - i / 3) * FaceRowStep, 0f),
                0f,
                held: true,
                plinth: false
            );
            var face = model.GetComponent<FacialComponent>()!;
            // Blinking goes off before the eyes are set, so that a blink cannot replace the
            // expression meant for the picture.
            face.EnableBlinking = false;
            face.EyeType = looks[i].eyes;
            face.MouthType = looks[i].mouth;
        }
        stage.Look(new Vector3(0f, 2.4f, -6.6f), new Vector3(0f, 2.35f, 0f), 30f, strip: true);
        await context.Frames(4);
        await context.Checkpoint("faces");
    }

    // The rows of faces stand this far apart, so the upper row's feet stay clear of the lower row's hats.
    private const float FaceRowStep = 2.05f;

    /// <summary>Six copies of one model, each held at an even step through the motion, read left to right, top down.</summary>
    private static async Task Strip(
        ScenarioContext context,
        WorldStage stage,
        CompiledCharacters characters,
        string name,
        string motionName
    )
    {
        stage.Clear();
        // Bosses are far taller, so the grid and the camera below grow by the same factor and the
        // framing stays alike.
        var tall = name.StartsWith("en1", StringComparison.Ordinal) ? 2.3f : 1f;
        for (var i = 0; i < StripFrames; i++)
        {
            var (_, motion) = stage.Show(characters, name, Grid(i, 1.5f * tall, 2.1f * tall), -30f, held: true);
            // The motion must be playing before its duration can be asked for. Execute(0) then
            // settles the start, and a single step jumps to the wanted time: for a motion of 1
            // second the copies stand at 0, 0.2, 0.4, 0.6, 0.8 and 1.
            motion.Play(motionName, 0f);
            var length = motion.GetDriver<PlayableDriver>()!.GetDuration();
            motion.Execute(0f);
            motion.Execute(length * i / (StripFrames - 1));
        }
        stage.Look(new Vector3(0f, 4.1f * tall, -13f * tall), new Vector3(0f, 2.85f * tall, 0f), 29f, strip: true);
        await context.Frames(2);
        // Model and motion are both in the name, since attack1 and others are drawn for several
        // models.
        await context.Checkpoint($"motion-{name}-{motionName}");
    }

    // Two columns, three rows, each row standing on its own step of the stage.
    private static Vector3 Grid(int index, float columnWidth, float rowHeight) =>
        new((index % 2 - 0.5f) * columnWidth, (2 - index / 2) * rowHeight, 0f);
}
