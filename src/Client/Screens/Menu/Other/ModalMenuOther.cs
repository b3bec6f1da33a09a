namespace Nemor.ViewModel;

/// <summary>The other menu's entries: account, help and legal pages, the credits and the way back to the title.</summary>
public class ModalMenuOther : ViewModel
{
    public System.Action actTakeOver;
    public System.Action actRecover;
    public System.Action actHelp;
    public System.Action actContact;
    public System.Action actConfirmAge;
    public System.Action actPrivacyPolicy;
    public System.Action actLaw;
    public System.Action actSettlementLaw;
    public System.Action actAgreement;
    public System.Action actLicense;
    public System.Action actForumvane;
    public System.Action actCheat;
    public System.Action actStaff;
    public System.Action actTitle;
    public System.Action actReturn;
}
