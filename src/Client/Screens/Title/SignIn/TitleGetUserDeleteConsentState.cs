namespace Nemor;

/// <summary>After a declined take-over: asks whether to delete this device's game data and start afresh.</summary>
public partial class TitleGetUserDeleteConsentState
{
    public const string Header = "データ初期化確認";
    public const string Text =
        "ゲームデータを引き継がずに開始した場合、本端末にある\nゲームデータを削除して最初からゲームを開始します\n本当に最初からゲームを開始しますか？";

    public TitleGetUserDeleteConsentState()
        : base(ViewModel.ModalGeneric.ModalType.OK_CANCEL, Header, Text) { }
}
