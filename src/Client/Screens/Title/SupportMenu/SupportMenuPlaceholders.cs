namespace Nemor;

public partial class TitleSupportMenuDownloadState
{
    public override void OnBack() =>
        TitleSupportMenuTopStateTransition.Transite(new TitleSupportMenuTopStateParameter(parameter));
}

public partial class TitleSupportMenuTakeOverAccountState
{
    public override void OnBack() =>
        TitleSupportMenuTopStateTransition.Transite(new TitleSupportMenuTopStateParameter(parameter));
}
