using Engine;

namespace Desktop.Services;

/// <summary>
/// What the local server's files tell the player at start, in the game's dialog over the splash: a journal the server
/// set aside as damaged, or the index it set aside for a journal that was gone (once for each, remembered in the
/// settings), and a saved game gone with the server's whole folder, asked about before anything is written there.
/// </summary>
public static class StartNotices
{
    /// <summary>The set-aside journals (and the indexes of lost ones) the player has been told of, one file name a
    /// line.</summary>
    public const string ToldJournalsSetting = "notice.told_journals";

    public const string JournalHeader = "セーブデータの復旧";
    public const string SavedGameHeader = "セーブデータが見つかりません";

    private const string ServerFolder = "server";
    private const string JournalPattern = "server.db-wal.damaged-*";
    private const string IndexPattern = "server.db-shm.damaged-*";
    private const string JournalSuffix = "-wal.";
    private const string IndexSuffix = "-shm.";

    /// <summary>
    /// The settings name a player while the local server's folder is gone whole: a server started now would be a new
    /// one, without that player, and the game would begin anew.
    /// </summary>
    public static bool SavedGameGone(string dataFolder, string settingsPlayer) =>
        settingsPlayer.Length > 0 && !Directory.Exists(Path.Combine(dataFolder, ServerFolder));

    /// <summary>
    /// Asks the player, before the services start, whether a new game begins in place of the one that is gone. Yes
    /// runs <paramref name="start"/> (the server started and published); no runs <paramref name="quit"/>, with nothing
    /// written to the server's folder or the settings.
    /// </summary>
    public static void AskForNewGame(string dataFolder, string player, Action start, Action quit)
    {
        var folder = Path.GetFullPath(Path.Combine(dataFolder, ServerFolder));
        Log.Warning(
            $"The local server's folder {folder} is gone while the settings name its player {player}: "
                + "the player is asked before a new game starts there."
        );
        Nemor.StartupNotice.AskBeforeServices(
            SavedGameHeader,
            SavedGameText(player),
            () =>
            {
                Log.Info($"The player agreed to a new game: the local server starts anew in {folder}.");
                start();
            },
            () =>
            {
                Log.Info("The player chose to quit: the data folder was left as it is.");
                quit();
            }
        );
    }

    public static string SavedGameText(string player) =>
        $"このデータフォルダに、ID {player} のセーブデータが見つかりませんでした。\n\n"
        + "新しいゲームを始めますか？\n「いいえ」を選ぶと、ファイルはそのままで終了します。";

    /// <summary>
    /// Hands the game one notice for the journals in <paramref name="serverFolder"/> that the server set aside and the
    /// player has not been told of, and one for the journals that were gone, told by the index the server set aside
    /// alone; they count as told once the player has closed each.
    /// </summary>
    public static void TellSetAsideJournals(string serverFolder)
    {
        if (!Directory.Exists(serverFolder))
            return;
        var told = Settings.GetString(ToldJournalsSetting).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string[] Untold(string pattern, Func<string, bool> keep) =>
            Directory
                .EnumerateFiles(serverFolder, pattern)
                .Select(Path.GetFileName)
                .OfType<string>()
                .Where(name => keep(name) && !told.Contains(name))
                .Order(StringComparer.Ordinal)
                .ToArray();
        // A damaged journal's index is set aside beside its copy: only an index without one stands for a lost journal.
        var damaged = Untold(JournalPattern, _ => true);
        var lost = Untold(IndexPattern, index =>
            !File.Exists(Path.Combine(serverFolder, index.Replace(IndexSuffix, JournalSuffix)))
        );
        Tell(damaged, JournalText(damaged), "set-aside journal");
        Tell(lost, LostJournalText(lost), "lost journal, whose index was set aside as");
    }

    private static void Tell(string[] untold, string text, string what)
    {
        if (untold.Length == 0)
            return;
        Nemor.StartupNotice.Tell(JournalHeader, text, () =>
        {
            var told = Settings.GetString(ToldJournalsSetting).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Settings.SetString(ToldJournalsSetting, string.Join('\n', told.Concat(untold)));
            Settings.Save();
            Log.Info($"The player was told of the {what} {string.Join(", ", untold)}.");
        });
    }

    public static string JournalText(IReadOnlyList<string> files) =>
        "前回の終了時に、セーブデータの記録の一部が壊れていました。最後の進行が失われているかもしれません。\n\n"
        + "壊れた記録は、データフォルダの server フォルダに次の名前で残してあります。\n"
        + string.Join("\n", files)
        + "\n\n"
        + "保存されていた時点から続けて遊べます。";

    public static string LostJournalText(IReadOnlyList<string> files) =>
        "前回の終了時に、セーブデータの記録の一部がなくなっていました。最後の進行が失われているかもしれません。\n\n"
        + "その記録の索引は、データフォルダの server フォルダに次の名前で残してあります。\n"
        + string.Join("\n", files)
        + "\n\n"
        + "保存されていた時点から続けて遊べます。";
}
