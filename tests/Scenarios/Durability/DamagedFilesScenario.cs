using Scenarios.Battle;
using Scenarios.Runner;

namespace Scenarios.Durability;

/// <summary>
/// Each local file of a player who has reached home and opened every screen it leads to (settings, the consent and
/// user id records, the announcement log, the tutorial's records, the bundle caches with their manifests and a few
/// downloaded bundles, the local server's keys and database), truncated and then garbled in turn, each on a copy of
/// the data folder: the next start must reach home again and open those screens once more, saying clearly what it
/// found (an error it logs names the file) or recovering without a word, and the local server's database must keep
/// the player as it was. A damaged file of the server's own may instead stop the start with a message that names it,
/// the file left byte for byte as the damage left it; a database whose player's record is garbled while its pages
/// hold together must stop it so. DAMAGE_SEED, DAMAGE_BUNDLES (bundles damaged per cache), DAMAGE_JOBS (games at
/// once), DAMAGE_TOUR (0 to stay at the home) and DAMAGE_ONLY (names of the cases to run, comma-separated) choose the
/// run.
/// </summary>
public sealed class DamagedFilesScenario : Scenario
{
    // Not damaged: the log, which the program writes and never reads (each start moves the last one aside), and the
    // folder's lock, which it empties before it writes its own process id there.
    private static readonly string[] NotLocalFiles = ["logs", "game.lock"];

    // The local server's own folder: players and keys that nothing on the device can make again.
    private const string ServerFolder = "server";

    public override string Name => "damaged-files";

    public override string Description =>
        "truncates and garbles each local file in turn: a clear message or a clean recovery, the server's data kept";

    public override bool Long => true;

    // The settings, the server's database in each of its damages, the content's settings and the title's bundle on a
    // first start, one bundle a cache.
    public override IReadOnlyDictionary<string, string>? ShortForm =>
        new Dictionary<string, string>
        {
            ["DAMAGE_BUNDLES"] = "1",
            ["DAMAGE_ONLY"] = "settings,server.db,RepositoryCluster,TitleUIView",
            ["DAMAGE_TOUR"] = "0",
        };

    // It only watches its child games: its own frames, undrawn, come fast, and each kill falls when it is due.
    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var seed = Setting("DAMAGE_SEED", 1);
        var random = new Random(seed);
        var bundles = Setting("DAMAGE_BUNDLES", 2);
        var jobs = Setting("DAMAGE_JOBS", 2);
        // Every screen of the home opened by the first run, so that their files are there to damage, and by each
        // start after a damage, so that a damaged file of theirs is read.
        var tour =
            Setting("DAMAGE_TOUR", 1) == 1
                ? new Dictionary<string, string> { [RoadToHomeScenario.TourSetting] = "1" }
                : new Dictionary<string, string>();
        await ChildRuns.BuildContent(context);
        var home = Path.Combine(context.DataFolder, "home");
        Directory.CreateDirectory(home);
        // The tutorial keeps nothing on the device: a player who has it cleared has every local file there is.
        var road = await ChildRuns.RunToEnd(
            context,
            home,
            0,
            "the first run to home",
            tutorialCleared: true,
            settings: tour
        );
        var id = ChildRuns.PlayerOf(road);
        var before = ServerRecords.Read(home, BattleSteps.QuestId).Find(id)!;

        var cases = new Queue<Damage>();
        foreach (var file in LocalFiles(home, bundles, random))
        foreach (var kind in new[] { DamageKind.Truncated, DamageKind.Garbled })
            cases.Enqueue(new Damage(file, kind, random.Next(), seed == 1));
        // A damage whose pages still hold together but that falls inside the player's record: a seeded garble lands
        // there only now and then, so it is made once a run on purpose.
        cases.Enqueue(
            new Damage(Path.Combine(ServerFolder, "server.db"), DamageKind.RecordGarbled, random.Next(), seed == 1)
        );
        // The server's database gone or emptied beside its keys, and its journal garbled where it still holds
        // transactions: each must stop the start by name, not become a new, empty server.
        var database = Path.Combine(ServerFolder, "server.db");
        foreach (var kind in new[] { DamageKind.Missing, DamageKind.Emptied })
            cases.Enqueue(new Damage(database, kind, random.Next(), seed == 1));
        cases.Enqueue(new Damage(database + "-wal", DamageKind.JournalGarbled, random.Next(), seed == 1));
        // The journal cut inside its last transaction: that one is lost whatever the start does, so the journal is
        // set aside whole, and the start goes on with what reads.
        cases.Enqueue(new Damage(database + "-wal", DamageKind.JournalCut, random.Next(), seed == 1));
        // The journal deleted while its index still counts its transactions: those are lost, so the index is set
        // aside, the start goes on with what the database holds and tells the player as a set-aside journal is told.
        cases.Enqueue(new Damage(database + "-wal", DamageKind.JournalLost, random.Next(), seed == 1));
        // The built content, copied for the case: its repositories' settings and a built-in bundle cut short.
        cases.Enqueue(
            new Damage(
                Path.Combine(ContentCopy, "resources", "RepositoryCluster.json"),
                DamageKind.Truncated,
                random.Next(),
                seed == 1
            )
        );
        cases.Enqueue(
            new Damage(
                Path.Combine(ContentCopy, "streaming", "bundles", "Desktop", FirstBundle()),
                DamageKind.Truncated,
                random.Next(),
                seed == 1
            )
        );
        // The title's own view on a first start, before any cache of the data folder holds it: each damage stops at an
        // error that names the file and what mends it, in the game's words.
        var title = Path.Combine(ContentCopy, "streaming", "bundles", "Desktop", TitleBundle());
        foreach (var kind in new[] { DamageKind.Truncated, DamageKind.Emptied, DamageKind.Garbled, DamageKind.Missing })
            cases.Enqueue(new Damage(title, kind, random.Next(), seed == 1) { Fresh = true });
        // Settings that name another player of the same server: the installation signs in as its own player still.
        cases.Enqueue(
            new Damage(Path.Combine("data", Engine.Settings.FileName), DamageKind.OtherPlayer, random.Next(), seed == 1)
        );
        // Settings that name a player the server never had (edited, or kept from a server that is gone): the
        // installation signs in as its own player, not into an unauthorised dead end.
        cases.Enqueue(
            new Damage(
                Path.Combine("data", Engine.Settings.FileName),
                DamageKind.UnknownPlayer,
                random.Next(),
                seed == 1
            )
        );
        // The server's database and keys both gone while the settings still name its player: the start says so, by
        // name, rather than making a new, empty server that then refuses that player on every start.
        cases.Enqueue(new Damage(database, DamageKind.ServerGone, random.Next(), seed == 1));
        // The server's whole folder gone while the settings still name its player: the start asks first whether a new
        // game begins, and a no leaves every file as it was.
        foreach (var answer in new[] { "no", "yes" })
            cases.Enqueue(
                new Damage(database, DamageKind.ServerFolderGone, random.Next(), seed == 1) { NewGame = answer }
            );
        // DAMAGE_ONLY keeps the cases whose names hold one of its comma-separated texts.
        if (Environment.GetEnvironmentVariable("DAMAGE_ONLY") is { Length: > 0 } only)
            cases = new Queue<Damage>(
                cases.Where(damage =>
                    only.Split(',').Any(part => damage.ToString().Contains(part, StringComparison.Ordinal))
                )
            );
        Console.Out.WriteLine(
            $"  {cases.Count} cases over {cases.Select(damage => damage.File).Distinct().Count()} files"
        );
        var faults = new List<string>();
        var running = new List<(Damage damage, string folder, ChildGame child)>();
        var number = 0;
        try
        {
            while (cases.Count > 0 || running.Count > 0)
            {
                while (running.Count < jobs && cases.TryDequeue(out var damage))
                {
                    var folder = Path.Combine(context.DataFolder, $"case-{++number}");
                    if (damage.Fresh)
                        Directory.CreateDirectory(folder);
                    else
                        Copy(home, folder);
                    var settings = new Dictionary<string, string>(tour);
                    if (damage.OfContent)
                    {
                        Copy(ChildGame.Content!, Path.Combine(folder, ContentCopy));
                        settings[Boot.BootSteps.BuiltContentSetting] = Path.Combine(folder, ContentCopy);
                    }
                    if (damage.NewGame.Length > 0)
                        settings[Boot.BootSteps.NewGameSetting] = damage.NewGame;
                    damage.Apply(Path.Combine(folder, damage.File), id);
                    running.Add(
                        (damage, folder, ChildGame.Start(folder, 0, Path.GetFileName(damage.File), settings: settings))
                    );
                }
                await ChildRuns.Wait(
                    context,
                    () => running.Any(run => run.child.Ended || run.child.Elapsed > TimeSpan.FromMinutes(30)),
                    "a damaged start to end"
                );
                foreach (
                    var run in running
                        .Where(run => run.child.Ended || run.child.Elapsed > TimeSpan.FromMinutes(30))
                        .ToArray()
                )
                {
                    running.Remove(run);
                    var verdict = Judge(run.damage, run.folder, run.child, id, before);
                    var outcome =
                        run.child.ExitCode != 0 ? "stopped, naming the file"
                        : run.child.Steps.Contains("quit") ? "asked, and quit on a no with the files as they were"
                        : "reached home";
                    Console.Out.WriteLine($"  {run.damage}: {verdict ?? outcome}{Reported(run.child)}");
                    if (verdict is not null)
                        faults.Add($"{run.damage}: {verdict}");
                    run.child.Dispose();
                    if (verdict is null)
                        Directory.Delete(run.folder, recursive: true);
                }
            }
        }
        finally
        {
            foreach (var run in running)
                run.child.Dispose();
        }
        ScenarioContext.Assert(
            faults.Count == 0,
            "damaged files the game does not get over:\n" + string.Join("\n", faults)
        );
    }

    /// <summary>Null when the start reached home as the same player and the server kept that player whole.</summary>
    private static string? Judge(Damage damage, string folder, ChildGame child, ulong id, ServerRecords.Player before)
    {
        if (!child.Ended)
        {
            child.Kill();
            return "the start did not end: " + string.Join(" > ", child.Steps);
        }
        if (damage.Kind == DamageKind.ServerFolderGone)
            return FolderGone(damage, folder, child);
        if (damage.Kind is DamageKind.JournalCut or DamageKind.JournalLost)
        {
            if (child.ExitCode != 0)
                return "the start stopped over a journal that it could set aside";
            var server = Path.Combine(folder, ServerFolder);
            var aside = Directory.GetFiles(server, "server.db-wal.damaged-*");
            if (damage.Kind == DamageKind.JournalLost)
            {
                // Only the index is left to show the loss: it is moved aside byte for byte, beside no journal.
                var index = Directory.GetFiles(server, "server.db-shm.damaged-*");
                if (aside.Length != 0 || index.Length != 1)
                    return "the lost journal's index was not set aside alone";
                aside = index;
            }
            if (aside.Length != 1 || !File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(damage.Left))
                return "the journal was not set aside as the damage left it";
            // Told in the game's dialog over the splash, and remembered as told, so that the next start says nothing.
            if (!child.Steps.Contains("told start-notice"))
                return "the game did not tell the player of the journal it set aside";
            var told = System
                .Text.Json.Nodes.JsonNode.Parse(
                    File.ReadAllText(Path.Combine(folder, "data", Engine.Settings.FileName))
                )
                ?[Desktop.Services.StartNotices.ToldJournalsSetting]?.GetValue<string>();
            if (told is null || !told.Split('\n').Contains(Path.GetFileName(aside[0])))
                return "the settings do not remember the journal as told";
        }
        else if (child.ExitCode != 0 && (ServersOwn(damage.File) || damage.OfContent))
            return Refused(damage, folder, child);
        if (damage.Fresh)
            return "the first start went on over the damaged file";
        // Content may also be got over: a built-in bundle the data folder's cache still holds whole is read from there.
        if (
            ServersOwn(damage.File)
            && damage.Kind
                is DamageKind.Missing
                    or DamageKind.Emptied
                    or DamageKind.JournalGarbled
                    or DamageKind.ServerGone
        )
            return "the start went on over the damaged file";
        if (damage.Kind == DamageKind.RecordGarbled)
            return "the start went on over a player whose record does not read";
        if (child.ExitCode != 0)
            return $"the start failed ({child.ExitCode}): "
                + string.Join(
                    "\n    ",
                    child.Output.Split('\n').Where(line => !line.StartsWith("  |", StringComparison.Ordinal)).Take(12)
                );
        var after = ServerRecords.Read(folder, BattleSteps.QuestId);
        var kept = after.Find(id);
        if (kept is null)
            return "the server lost the player";
        if (!kept.TutorialSteps.ToHashSet().SetEquals(before.TutorialSteps) || kept.Name != before.Name)
            return $"the server's player changed: steps {string.Join(",", kept.TutorialSteps)}, name {kept.Name}";
        var signedIn = ChildRuns.PlayerOf(child.Steps);
        return signedIn == id ? null : $"the game signed in as another player ({signedIn}, was {id})";
    }

    /// <summary>Null when the start asked first and did as answered: no left every file as it was, yes began anew.</summary>
    private static string? FolderGone(Damage damage, string folder, ChildGame child)
    {
        if (child.ExitCode != 0)
            return $"the start failed ({child.ExitCode}) where it should have asked";
        if (!child.Steps.Contains("told new-game-question"))
            return "the start did not ask before a new game";
        var settings = File.ReadAllBytes(Path.Combine(folder, "data", Engine.Settings.FileName));
        if (damage.NewGame == "no")
        {
            if (Directory.Exists(Path.Combine(folder, ServerFolder)))
                return "a no still made the server's folder";
            return settings.AsSpan().SequenceEqual(damage.Left) ? null : "a no still wrote the settings";
        }
        if (!File.Exists(Path.Combine(folder, ServerFolder, "server.db")))
            return "a yes did not start a new server";
        return child.Steps.Any(step => step.StartsWith("player ", StringComparison.Ordinal))
            ? null
            : "a yes did not lead into the new game";
    }

    private static bool ServersOwn(string file) => file.Split(Path.DirectorySeparatorChar)[0] == ServerFolder;

    // The case's own copy of the built content, inside its folder.
    private const string ContentCopy = "content-copy";

    // The full-screen loading cover, which the warm-up loads from the built-in bundles before anything is shown.
    private static string FirstBundle() =>
        Path.GetFileName(
            Directory
                .EnumerateFiles(Path.Combine(ChildGame.Content!, "streaming", "bundles", "Desktop"))
                .First(file =>
                    Path.GetFileName(file).StartsWith("UIView_FullScreenLoadingUIView_", StringComparison.Ordinal)
                )
        );

    // The title's menu, loaded from the built-in bundles once the title begins.
    private static string TitleBundle() =>
        Path.GetFileName(
            Directory
                .EnumerateFiles(Path.Combine(ChildGame.Content!, "streaming", "bundles", "Desktop"))
                .First(file => Path.GetFileName(file).StartsWith("UIView_TitleUIView_", StringComparison.Ordinal))
        );

    /// <summary>Null when the start that stopped named the damaged file and left it as the damage made it.</summary>
    private static string? Refused(Damage damage, string folder, ChildGame child)
    {
        var path = Path.GetFullPath(Path.Combine(folder, damage.File));
        var message = child.Output.Split('\n').FirstOrDefault(line => line.Contains(path, StringComparison.Ordinal));
        if (message is null)
            return "the start stopped without naming the file: "
                + string.Join("\n    ", child.Output.Split('\n').Where(line => !line.StartsWith("  |")).Take(12));
        // A bundle is read by the game itself, which refuses the start as damaged content, in its own language, rather
        // than show a dialog whose way back to the title would fail again.
        if (
            damage.IsBundle
            && !child.Output.Contains(
                ScenarioRunner.RefusedStart(Desktop.Startup.ExitCode.ContentDamaged),
                StringComparison.Ordinal
            )
        )
            return "the game did not refuse its start over the damaged content: " + message.Trim();
        if (
            damage.IsBundle
            && !child.Output.Contains(Nemor.StartupFailure.DamagedContentInGame(path), StringComparison.Ordinal)
        )
            return "the refusal did not name the file with what mends it: " + message.Trim();
        var left = File.Exists(path) ? File.ReadAllBytes(path) : null;
        if (
            damage.Kind is DamageKind.Missing or DamageKind.ServerGone
                ? left is not null
                : !left.AsSpan().SequenceEqual(damage.Left)
        )
            return "the start wrote over the damaged file";
        if (damage.Kind == DamageKind.ServerGone && File.Exists(Path.Combine(folder, ServerFolder, "keys.json")))
            return "the start made new keys for a server whose players are gone";
        return null;
    }

    private static string Reported(ChildGame child)
    {
        var lines = child.Output.Split('\n').Where(line => line.StartsWith("  reported: ", StringComparison.Ordinal));
        return string.Concat(lines.Select(line => "\n    " + line.Trim()));
    }

    /// <summary>The client's files, relative to the folder: all but the downloaded bundles, and a few of those.</summary>
    private static IEnumerable<string> LocalFiles(string folder, int bundlesPerCache, Random random)
    {
        var files = Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file))
            .Where(file => !NotLocalFiles.Contains(file.Split(Path.DirectorySeparatorChar)[0]))
            .Order(StringComparer.Ordinal)
            .ToArray();
        // Each bundle has a folder of its own inside its cache (data/Buildin, data/Download): grouped by the cache.
        var bundles = files
            .Where(IsBundle)
            .GroupBy(file => string.Join(Path.DirectorySeparatorChar, file.Split(Path.DirectorySeparatorChar)[..2]));
        var picked = bundles.SelectMany(cache => cache.OrderBy(_ => random.Next()).Take(bundlesPerCache));
        return files.Where(file => !IsBundle(file)).Concat(picked).ToArray();
    }

    // Every cached file, bundle or manifest, is kept under its hash in a folder named after it (data/Download/
    // manifest_HASH/HASH): the manifests are told by that folder's name, and are always damaged, never sampled.
    private static bool IsBundle(string file) =>
        Path.GetDirectoryName(file) is { Length: > 0 } directory
        && directory.Contains(Path.DirectorySeparatorChar)
        && !Path.GetFileName(directory).StartsWith("manifest", StringComparison.OrdinalIgnoreCase);

    private static void Copy(string from, string to)
    {
        foreach (var directory in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    private enum DamageKind
    {
        Truncated,
        Garbled,
        RecordGarbled,
        Missing,
        Emptied,
        JournalGarbled,
        JournalCut,
        JournalLost,
        OtherPlayer,
        UnknownPlayer,
        ServerGone,
        ServerFolderGone,
    }

    private sealed record Damage(string File, DamageKind Kind, int Seed, bool Middle)
    {
        /// <summary>The file's bytes as the damage left them.</summary>
        public byte[] Left { get; private set; } = [];

        /// <summary>Truncated keeps the first half; garbled overwrites a run of bytes with noise, in the middle for the
        /// first seed and at a seeded place for the others, so that a series of seeds damages every part of a file.</summary>
        public bool OfContent => File.Split(Path.DirectorySeparatorChar)[0] == ContentCopy;

        /// <summary>A bundle of the built content, which the game reads once its window shows.</summary>
        public bool IsBundle => OfContent && File.Split(Path.DirectorySeparatorChar).Contains("bundles");

        /// <summary>The answer to the start's question of a new game: "yes", "no", or empty where none is asked.</summary>
        public string NewGame { get; init; } = "";

        /// <summary>The start is a first one, on an empty data folder, so that no cache holds what was damaged.</summary>
        public bool Fresh { get; init; }

        public void Apply(string path, ulong player)
        {
            switch (Kind)
            {
                case DamageKind.RecordGarbled:
                    GarbleRecord(path);
                    Left = System.IO.File.ReadAllBytes(path);
                    return;
                case DamageKind.Missing:
                    System.IO.File.Delete(path);
                    return;
                case DamageKind.Emptied:
                    System.IO.File.WriteAllBytes(path, []);
                    return;
                case DamageKind.JournalGarbled:
                    LeaveJournal(path[..^"-wal".Length]);
                    var journal = System.IO.File.ReadAllBytes(path);
                    // Noise inside the first frame's page, with transactions after it.
                    for (var i = 32 + 24 + 64; i < 32 + 24 + 128; i++)
                        journal[i] ^= 0x5a;
                    System.IO.File.WriteAllBytes(path, journal);
                    Left = journal;
                    return;
                case DamageKind.JournalCut:
                    LeaveJournal(path[..^"-wal".Length]);
                    Left = System.IO.File.ReadAllBytes(path)[..^100];
                    System.IO.File.WriteAllBytes(path, Left);
                    return;
                case DamageKind.JournalLost:
                    LeaveJournal(path[..^"-wal".Length], keepIndex: true);
                    System.IO.File.Delete(path);
                    Left = System.IO.File.ReadAllBytes(path[..^"-wal".Length] + "-shm");
                    return;
                case DamageKind.OtherPlayer:
                    NameAnotherPlayer(path, player);
                    Left = System.IO.File.ReadAllBytes(path);
                    return;
                case DamageKind.UnknownPlayer:
                    NamePlayer(path, player + 1000);
                    Left = System.IO.File.ReadAllBytes(path);
                    return;
                case DamageKind.ServerFolderGone:
                    Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
                    Left = System.IO.File.ReadAllBytes(
                        Path.Combine(
                            Path.GetDirectoryName(Path.GetDirectoryName(path))!,
                            "data",
                            Engine.Settings.FileName
                        )
                    );
                    return;
                case DamageKind.ServerGone:
                    System.IO.File.Delete(path);
                    System.IO.File.Delete(Path.Combine(Path.GetDirectoryName(path)!, "keys.json"));
                    return;
            }
            var bytes = System.IO.File.ReadAllBytes(path);
            if (Kind == DamageKind.Truncated)
            {
                Left = bytes[..(bytes.Length / 2)];
                System.IO.File.WriteAllBytes(path, Left);
                return;
            }
            var noise = new Random(Seed);
            var length = Math.Max(1, Math.Min(64, bytes.Length / 4));
            var start = Middle
                ? Math.Max(0, bytes.Length / 2 - length / 2)
                : noise.Next(Math.Max(1, bytes.Length - length));
            for (var i = start; i < Math.Min(bytes.Length, start + length); i++)
                bytes[i] = (byte)noise.Next(256);
            if (bytes.Length == 0)
                bytes = [0xff];
            Left = bytes;
            System.IO.File.WriteAllBytes(path, bytes);
        }

        // Noise over a run of the stored player's text, written through the database so that its pages stay whole;
        // the journal is folded into the file, which alone then holds the damage.
        private void GarbleRecord(string path)
        {
            using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
            {
                connection.Open();
                string state;
                long id;
                using (var read = connection.CreateCommand())
                {
                    read.CommandText = "SELECT id, state FROM players ORDER BY id LIMIT 1";
                    using var reader = read.ExecuteReader();
                    reader.Read();
                    (id, state) = (reader.GetInt64(0), reader.GetString(1));
                }
                var noise = new Random(Seed);
                var length = Math.Min(16, state.Length);
                var start = Middle ? state.Length / 2 - length / 2 : noise.Next(state.Length - length);
                var garbled = new string([.. Enumerable.Range(0, length).Select(_ => (char)noise.Next(1, 32))]);
                using var write = connection.CreateCommand();
                write.CommandText = "UPDATE players SET state = $state WHERE id = $id; PRAGMA journal_mode=DELETE";
                write.Parameters.AddWithValue("$state", state[..start] + garbled + state[(start + length)..]);
                write.Parameters.AddWithValue("$id", id);
                write.ExecuteNonQuery();
            }
            if (System.IO.File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length > 0)
                throw new InvalidOperationException($"the database {path} kept its journal beside it");
        }

        // A run cut off with transactions still only in the journal: two small ones are written with the journal
        // kept, and the files are taken while the connection holds them, as a killed game leaves them; the index that
        // counts them with them when asked, else none.
        private static void LeaveJournal(string database, bool keepIndex = false)
        {
            var left = database + ".left";
            using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False"))
            {
                connection.Open();
                using var write = connection.CreateCommand();
                write.CommandText =
                    "PRAGMA journal_mode=WAL; PRAGMA wal_autocheckpoint=0; "
                    + "CREATE TABLE left_notes (n INTEGER); INSERT INTO left_notes VALUES (1); INSERT INTO left_notes VALUES (2);";
                write.ExecuteNonQuery();
                System.IO.File.Copy(database, left, overwrite: true);
                System.IO.File.Copy(database + "-wal", left + "-wal", overwrite: true);
                System.IO.File.Copy(database + "-shm", left + "-shm", overwrite: true);
            }
            System.IO.File.Move(left, database, overwrite: true);
            System.IO.File.Move(left + "-wal", database + "-wal", overwrite: true);
            System.IO.File.Move(left + "-shm", database + "-shm", overwrite: true);
            if (!keepIndex)
                System.IO.File.Delete(database + "-shm");
        }

        // The settings name a second player of the same server, one that another installation made.
        private static void NameAnotherPlayer(string settingsPath, ulong player)
        {
            var folder = Path.GetDirectoryName(Path.GetDirectoryName(settingsPath))!;
            var database = Path.Combine(folder, ServerFolder, "server.db");
            var other = player + 1;
            using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False"))
            {
                connection.Open();
                using var write = connection.CreateCommand();
                write.CommandText =
                    "INSERT INTO players (id, state) SELECT $other, state FROM players WHERE id = $player; "
                    + "INSERT INTO installations (installation, player_id) VALUES ('another-installation', $other); "
                    + "PRAGMA journal_mode=DELETE";
                write.Parameters.AddWithValue("$other", (long)other);
                write.Parameters.AddWithValue("$player", (long)player);
                write.ExecuteNonQuery();
            }
            NamePlayer(settingsPath, other);
        }

        private static void NamePlayer(string settingsPath, ulong player)
        {
            var settings = System.Text.Json.Nodes.JsonNode.Parse(System.IO.File.ReadAllText(settingsPath))!.AsObject();
            settings[PaymentStandIn.XuidSetting] = player.ToString(System.Globalization.CultureInfo.InvariantCulture);
            System.IO.File.WriteAllText(settingsPath, settings.ToJsonString());
        }

        public override string ToString() =>
            Kind == DamageKind.RecordGarbled
                ? $"{File} with its player's record garbled"
                : $"{File} {Kind.ToString().ToLowerInvariant()}{(Fresh ? " on a first start" : "")}"
                    + (NewGame.Length > 0 ? $", answered {NewGame}" : "");
    }
}
