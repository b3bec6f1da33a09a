using System.Globalization;
using System.Security.Cryptography;
using CorvelGameLib;
using Server.Api;
using Server.Security;
using Server.Storage;

namespace Server.Accounts;

/// <summary>
/// Moving an account to another device: the old device asks for a code and sets a password; the new device proves
/// both, receives a short-lived token, and with it takes the account over. The password is kept hashed, and too many
/// wrong tries lock the code.
/// </summary>
static class TakeOverRoutes
{
    const int PasswordError = (int)PaymentError.ErrorCodeType.REQUEST_MIGRATION_PASSWORD_ERROR;
    const int PasswordWithoutCode = (int)PaymentError.ErrorCodeType.REQUEST_MIGRATION_PASSWORD_CODE_NOT_EXIST;
    const int VerifyError = (int)PaymentError.ErrorCodeType.VERIFY_MIGRATION_ERROR;
    const int CodeNotFound = (int)PaymentError.ErrorCodeType.VERIFY_MIGRATION_CODE_NOT_EXIST;
    const int PasswordNotSet = (int)PaymentError.ErrorCodeType.VERIFY_MIGRATION_PASSWORD_NOT_EXIST;
    const int WrongPassword = (int)PaymentError.ErrorCodeType.VERIFY_MIGRATION_INCORRECT_PASSWORD;
    const int Locked = (int)PaymentError.ErrorCodeType.VERIFY_MIGRATION_LOCKED;
    const int WrongToken = (int)PaymentError.ErrorCodeType.MIGRATION_INCORRECT_TOKEN;
    const int ExpiredToken = (int)PaymentError.ErrorCodeType.MIGRATION_EXPIRED_TOKEN;
    const int MigratedDevice = (int)PaymentError.ErrorCodeType.COMMON_MIGRATED_DEVICE;
    const int MaxFailures = 5;
    const int CodeLength = 12;
    const int MinPasswordLength = 4;
    const int MaxPasswordLength = 32;
    static readonly TimeSpan TokenLife = TimeSpan.FromMinutes(10);
    const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static void Add(RouteTable table) =>
        table
            .Post(ApiRoutes.PaymentTakeOverCode, RequestCode)
            .Post(ApiRoutes.PaymentTakeOverPassword, RegisterPassword)
            .Post(ApiRoutes.PaymentTakeOverVerify, Verify)
            .Post(ApiRoutes.PaymentTakeOverApply, Apply)
            .Post(ApiRoutes.PaymentAuthorize, Authorize)
            .Post(ApiRoutes.PaymentDevice, MoveToDevice);

    static object RequestCode(RequestContext context)
    {
        var request = context.Read<PaymentTakeOverCodeRequestPayload>();
        var player = context.Player();
        var held = context.TakeOvers.OfPlayer(player.profile.id);
        if (held == null || request.renew != 0)
        {
            held = new TakeOver(player.profile.id, NewCode(context), held?.PasswordHash ?? "", 0, "", 0, 0);
            context.TakeOvers.Save(held);
        }
        return new PaymentAnswer(new PaymentTakeOverCodeData { migration_code = held.Code });
    }

    static object RegisterPassword(RequestContext context)
    {
        var request = context.Read<PaymentTakeOverPasswordRequestPayload>();
        var player = context.Player();
        var held = context.TakeOvers.OfPlayer(player.profile.id)
            ?? throw new ApiFailure(PasswordWithoutCode, "There is no take-over code yet.");
        if (request.password.Length is < MinPasswordLength or > MaxPasswordLength)
            throw new ApiFailure(PasswordError, "The password is too short or too long.");
        context.TakeOvers.Save(held with { PasswordHash = PasswordHash.Make(request.password), Failures = 0 });
        return new PaymentAnswer(new PaymentNoData());
    }

    static object Verify(RequestContext context)
    {
        var request = context.Read<PaymentTakeOverVerifyRequestPayload>();
        var player = context.Player();
        var held = context.TakeOvers.OfCode(request.code.Trim().ToUpperInvariant())
            ?? throw new ApiFailure(CodeNotFound, "No such take-over code.");
        if (held.PlayerId == player.profile.id)
            throw new ApiFailure(VerifyError, "An account cannot take itself over.");
        if (held.PasswordHash.Length == 0)
            throw new ApiFailure(PasswordNotSet, "The code has no password.");
        if (held.Failures >= MaxFailures)
            throw new ApiFailure(Locked, "The code is locked.");
        if (!PasswordHash.Matches(held.PasswordHash, request.password))
        {
            context.TakeOvers.Save(held with { Failures = held.Failures + 1 });
            var code = held.Failures + 1 >= MaxFailures ? Locked : WrongPassword;
            throw new ApiFailure(code, "The password does not match.") { KeepsChanges = true };
        }
        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        var expires = (context.Now + TokenLife).ToUnixTimeSeconds();
        context.TakeOvers.Save(
            held with
            {
                Failures = 0,
                Token = token,
                TokenHolder = player.profile.id,
                TokenExpires = expires,
            }
        );
        var (paid, free) = context.Gems.Balance(held.PlayerId);
        return new PaymentAnswer(
            new PaymentTakeOverVerifyData
            {
                migration_token = token,
                src_uuid = "",
                src_x_uid = held.PlayerId.ToString(CultureInfo.InvariantCulture),
                balance_charge_gem = paid,
                balance_free_gem = free,
                balance_total_gem = paid + free,
            }
        );
    }

    // The code is used up with the take-over, and the account now belongs to the installation that took it: the
    // old device's next authorisation is told that its account has moved.
    static object Apply(RequestContext context)
    {
        var request = context.Read<PaymentTakeOverApplyRequestPayload>();
        var player = context.Player();
        var held = context.TakeOvers.OfToken(request.migration_token)
            ?? throw new ApiFailure(WrongToken, "No such take-over token.");
        if (held.TokenHolder != player.profile.id)
            throw new ApiFailure(WrongToken, "The token belongs to another device.");
        if (context.Now.ToUnixTimeSeconds() >= held.TokenExpires)
            throw new ApiFailure(ExpiredToken, "The take-over token has expired.");
        if (request.installation.Length > AccountRoutes.MaxInstallationLength)
            throw ApiFailure.Malformed("The installation's name is too long.");
        RefuseAnotherAccountsInstallation(context, player.profile.id, request.installation);
        context.TakeOvers.Remove(held.PlayerId);
        context.Installations.MoveTo(held.PlayerId, request.installation);
        return new PaymentAnswer(
            new PaymentTakeOverApplyData { x_uid = held.PlayerId.ToString(CultureInfo.InvariantCulture) }
        );
    }

    // An installation whose account was taken over to another one is refused, so that two devices never play the
    // same account; starting afresh makes it a new account.
    static object Authorize(RequestContext context)
    {
        var request = context.Read<PaymentInstallationRequestPayload>();
        Players.PlayerState player;
        try
        {
            player = context.Player();
        }
        // Settings that name no player of this server (edited, or left from a server whose files are gone) are not
        // this installation's account either: it is told so, as for another player's account, and asks for its own.
        catch (ApiFailure unknown) when (unknown.Code == FailureCode.Unauthorized)
        {
            throw new ApiFailure(FailureCode.NotOwned, "The settings name no account of this installation.");
        }
        // The same names as an account is made for: one that no installation can have is malformed, not unknown.
        if (request.installation.Length is 0 or > AccountRoutes.MaxInstallationLength)
            throw ApiFailure.Malformed("The installation's name is missing or too long.");
        if (context.Installations.MovedFrom(request.installation) == player.profile.id)
            throw new ApiFailure(MigratedDevice, "The account was taken over to another device.");
        // An installation signs in only as its own account: settings that name another player's id are not a way
        // into that player's account.
        RefuseAnotherAccountsInstallation(context, player.profile.id, request.installation);
        return new PaymentAnswer(new PaymentNoData());
    }

    // The player's own installation on a new device takes the account over, under the name it gives.
    static object MoveToDevice(RequestContext context)
    {
        var request = context.Read<PaymentInstallationRequestPayload>();
        var player = context.Player();
        if (request.installation.Length is 0 or > AccountRoutes.MaxInstallationLength)
            throw ApiFailure.Malformed("The installation's name is missing or too long.");
        RefuseAnotherAccountsInstallation(context, player.profile.id, request.installation);
        context.Installations.MoveTo(player.profile.id, request.installation);
        return new PaymentAnswer(new PaymentNoData());
    }

    // The account goes only to an installation of the caller's own or to a new one: naming another account's
    // installation would hand that installation this account and mark the other account's devices as moved.
    static void RefuseAnotherAccountsInstallation(RequestContext context, ulong caller, string installation)
    {
        if (context.Installations.PlayerOf(installation) is { } holder && holder != caller)
            throw new ApiFailure(FailureCode.NotOwned, "The installation belongs to another account.");
    }

    static string NewCode(RequestContext context)
    {
        while (true)
        {
            var code = RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);
            if (context.TakeOvers.OfCode(code) == null)
                return code;
        }
    }
}
