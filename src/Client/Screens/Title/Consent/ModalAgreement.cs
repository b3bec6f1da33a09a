namespace Nemor.ViewModel;

/// <summary>The agreement modal's three answers: show the terms, show the policy, agree and start.</summary>
public class ModalAgreement : ViewModel
{
    public System.Action actAgreement;
    public System.Action actPrivacyPolicy;
    public System.Action actStart;
}
