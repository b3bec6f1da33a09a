namespace Desktop.Startup;

/// <summary>
/// What the refusal window says, in the game's words: what happened, then what mends it. The file it is about is
/// shown whole below the words, so they name it only as what it is.
/// </summary>
public static class RefusalTexts
{
    public const string DataFolderUnusable =
        "データフォルダを使えません。\n別のフォルダを --data で指定して起動してください。";

    public const string LockIsFolder =
        "データフォルダのロックファイル game.lock がフォルダになっています。\nこのフォルダを削除してから、起動し直してください。";

    public const string LockUnwritable =
        "データフォルダのロックファイル game.lock に書き込めません。\n書き込めるようにするか、別のフォルダを --data で指定してください。";

    public const string AlreadyRunning =
        "このデータフォルダでは、ゲームがすでに起動しています。\n起動中のゲームを閉じてから、起動し直してください。";

    public const string PlatformUnavailable =
        "この環境ではゲームの画面を開けませんでした（OpenGL 3.3 が必要です）。\nグラフィックドライバーを更新してください。";

    public const string ContentMissing =
        "ビルドされたコンテンツが見つかりません。\nコンテンツをビルドしてください（scripts/content build）。";

    public const string ServerSettingsMissing =
        "ほかのサーバーで遊ぶための鍵が、設定ファイルにありません。\nサーバーから受け取った鍵を書き込んでから起動してください。";

    public const string ServerDataDamaged =
        "ローカルサーバーのファイルが壊れています。ファイルはそのまま残してあります。\n"
        + "バックアップから戻すか、別のフォルダを --data で指定して新しく始めてください。";

    public const string ServerDatabaseMissing =
        "ローカルサーバーのデータベースが見つかりません。鍵のファイルは残っています。\n"
        + "バックアップから戻すか、別のフォルダを --data で指定して新しく始めてください。";

    public const string ServerFilesGone =
        "ローカルサーバーのデータベースと鍵が見つかりません。\n"
        + "バックアップから戻すか、別のフォルダを --data で指定して新しく始めてください。";

    public const string DiskFull = "ディスクの空き容量が足りません。\n空きを作ってから、起動し直してください。";

    public const string StartupFailed = "ゲームを開始できませんでした。\nくわしくはログファイルを見てください。";
}
