/*
 * Turns the plug-in's JSON error into a code, a level, a location and a display text. The
 * properties read the table held by PluginObjectBase on each access, so nothing is cached.
 * ErrorMessage depends on ErrorLevel first and on ErrorCode second.
 */
namespace CorvelGameLib;

/// <summary>
/// The numbers are cast straight from error_level, so renumbering changes which text ErrorMessage
/// picks.
/// </summary>
public enum ErrorLevelType
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

public enum ErrorLocationType
{
    Client = 0,
    Server = 1,
}

/// <summary>A library error as the plug-in describes it, with the message a player may be shown.</summary>
public sealed partial class PaymentError : PluginObjectBase
{
    const string InternalErrorPrefix = "システムに内部エラーが発生しました。エラーコード:";

    /// <summary>
    /// Consulted at Warning level alone; codes missing here fall back to the plug-in's own message.
    /// </summary>
    static readonly Dictionary<int, string> WarningTexts = new()
    {
        [1] = "入力した引数が正しくありません。",
        [10001] = "入力した引数が正しくありません。",
        [14] = "ユーザが無効になっています。",
        [10007] = "ユーザが無効になっています。",
        [20] = "引き継ぎ済みの端末のため使用できません。",
        [1000] = "通信エラーが発生しました。",
        [7002] = "引き継ぎコードが登録されていません。",
        [7003] = "引き継ぎパスワードが登録されていません。",
        [7004] = "引継ぎコードとパスワードの検証に失敗しました。",
        [7005] = "引継ぎコードとパスワードの検証失敗が規定回数に達しました。",
        [7012] = "アカウントまたはパスワードが一致しません。",
        [7013] = "アカウントとパスワードの検証失敗が規定回数に達しました。",
        [8004] = "引き継ぎがロックされています。",
        [8022] = "アカウントのフォーマットが不正です。",
        [10006] = "システムがメンテナンス中です。",
        [16002] = "課金上限を超過するため、購入できません。",
        [16005] = "ジェム残高を超過するため、購入できません。",
        [16007] = "サポートされていない国または通貨です。",
        [16008] = "チケットは同一の特典権のチケットがまだ有効な為、購入できません。",
        [16009] = "通算のチケット有効期間が180日を超えてしまう為、購入できません。",
        [17002] = "そのジェムはすでに付与済みです。",
        [17007] = "その課金は保護者ユーザの許可待ちの状態です。",
        [17100] = "課金がキャンセルされました。",
        [17214] = "端末の課金機能は使えません。",
        [17219] = "すでに処理中です。",
        [20001] = "指定した年齢帯と誕生日が合っていません。 ",
        [21001] = "指定した年齢帯と誕生日が合っていません。",
        [21004] = "未成年ユーザの誕生日は変更できません",
    };

    public PaymentError(string? json)
        : base(json) { }

    public int ErrorCode => optInt("error_code", 0);

    /// <summary>
    /// A missing or non-numeric error_level reads as 0, which is Info.
    /// </summary>
    public ErrorLevelType ErrorLevel => (ErrorLevelType)optInt("error_level", 0);

    public ErrorLocationType ErrorLocation => (ErrorLocationType)optInt("error_location", 0);

    /// <summary>
    /// Code 7002 gives the table text as a Warning, but the prefix followed by 7002 as an Error.
    /// Info and undefined levels pass error_message through: empty when absent, null when present
    /// but not a string.
    /// </summary>
    public string? ErrorMessage =>
        ErrorLevel switch
        {
            ErrorLevelType.Error => InternalErrorPrefix
                + ErrorCode.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ErrorLevelType.Warning => WarningTexts.GetValueOrDefault(ErrorCode) ?? optString("error_message", ""),
            _ => optString("error_message", ""),
        };
}
