namespace CorvelGameLib;

/// <summary>The other services a take-over account can be held with.</summary>
public enum ThirdPartyAccountType
{
    ThirdPartyAccountFacebook = 1,
    ThirdPartyAccountTwitter = 2,
    ThirdPartyAccountGoogle = 3,
    ThirdPartyAccountLINE = 4,
}
