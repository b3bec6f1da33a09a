namespace Nemor;

/// <summary>The account was taken over to another device: asks whether to start afresh here.</summary>
public partial class TitleGetUserOverwriteConsentState
{
    public const string Header = "引継ぎ完了";
    public const string Text =
        "本端末のゲームデータは別の端末に\n引継ぎが完了しております\n最初からゲームを開始しますか？\n\n※データ引継ぎに心当たりがない場合は\n【いいえ】を選択し、タイトル画面右下の\nサポートボタンよりお問い合わせください";

    public TitleGetUserOverwriteConsentState()
        : base(ViewModel.ModalGeneric.ModalType.YES_NO, Header, Text) { }
}
