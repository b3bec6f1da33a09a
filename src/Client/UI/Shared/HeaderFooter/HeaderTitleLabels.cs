/// <summary>The header's standard screen titles, by <see cref="HeaderMenuUIView.TitleLabelType"/>.</summary>
public static class HeaderTitleLabels
{
    /// <summary>
    /// Training's title carries size tags, full size for its first word and 75% for the rest, so
    /// its label has to interpret them. A value without an arm gives an empty title instead of
    /// throwing, so a new TitleLabelType member compiles without one but shows a blank header until
    /// its arm is added here.
    /// </summary>
    public static string Of(HeaderMenuUIView.TitleLabelType type) =>
        type switch
        {
            HeaderMenuUIView.TitleLabelType.Garage => "ガレージ",
            HeaderMenuUIView.TitleLabelType.Party => "パーティ",
            HeaderMenuUIView.TitleLabelType.PartyEdit => "パーティ編成",
            HeaderMenuUIView.TitleLabelType.MainStory => "メインストーリー",
            HeaderMenuUIView.TitleLabelType.SubStory => "サブクエスト",
            HeaderMenuUIView.TitleLabelType.CharacterDetail => "キャラクター詳細",
            HeaderMenuUIView.TitleLabelType.VEKDetail => "VEK詳細",
            HeaderMenuUIView.TitleLabelType.Event => "イベント",
            HeaderMenuUIView.TitleLabelType.GiftBox => "ギフトボックス",
            HeaderMenuUIView.TitleLabelType.Friend => "フレンド",
            HeaderMenuUIView.TitleLabelType.Training => "<size=100%>強化<size=75%> / 進化 / 限界突破",
            HeaderMenuUIView.TitleLabelType.Market => "ブラックマーケット",
            HeaderMenuUIView.TitleLabelType.Mission => "ミッション",
            _ => "",
        };
}
