using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Server.Api;
using Server.Security;
using Server.Storage;

namespace Server.Routes;

/// <summary>
/// Moving an account to another device: the old device asks for a code and sets a password; the new device proves
/// both, receives a short-lived token, and with it takes the account over. The password is kept hashed, and too many
/// wrong tries lock the code.
/// </summary>
static class TakeOverRoutes
{
    const int PasswordError = 6001;
    const int PasswordWithoutCode = 6002;
    const int VerifyError = 7001;
    const int CodeNotFound = 7002;
    const int PasswordNotSet = 7003;
    const int WrongPassword = 7004;
    const int Locked = 7005;
    const int WrongToken = 8002;
    const int ExpiredToken = 8003;
    const int MigratedDevice = 20;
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
        var request = context.Read<CodeRequest>();
        var player = context.Player();
        var held = context.TakeOvers.OfPlayer(player.profile.id);
        if (held == null || request.renew != 0)
        {
            held = new TakeOver(player.profile.id, NewCode(context), held?.PasswordHash ?? "", 0, "", 0, 0);
            context.TakeOvers.Save(held);
        }
        return new PaymentAnswer(new JsonObject { ["migration_code"] = held.Code });
    }

    static object RegisterPassword(RequestContext context)
    {
        var request = context.Read<PasswordRequest>();
        var player = context.Player();
        var held = context.TakeOvers.OfPlayer(player.profile.id)
            ?? throw new ApiFailure(PasswordWithoutCode, "There is no take-over code yet.");
        if (request.password.Length is < MinPasswordLength or > MaxPasswordLength)
            throw new ApiFailure(PasswordError, "The password is too short or too long.");
        context.TakeOvers.Save(held with { PasswordHash = PasswordHash.Make(request.password), Failures = 0 });
        return new PaymentAnswer([]);
    }

    static object Verify(RequestContext context)
    {
        var request = context.Read<VerifyRequest>();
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
            new JsonObject
            {
                ["migration_token"] = token,
                ["src_uuid"] = "",
                ["src_x_uid"] = held.PlayerId.ToString(CultureInfo.InvariantCulture),
                ["balance_charge_gem"] = paid,
                ["balance_free_gem"] = free,
                ["balance_total_gem"] = paid + free,
            }
        );
    }

    // The code is used up with the take-over, and the account now belongs to the installation that took it: the
    // old device's next authorisation is told that its account has moved.
    static object Apply(RequestContext context)
    {
        var request = context.Read<ApplyRequest>();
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
        return new PaymentAnswer(new JsonObject { ["x_uid"] = held.PlayerId.ToString(CultureInfo.InvariantCulture) });
    }

    // An installation whose account was taken over to another one is refused, so that two devices never play the
    // same account; starting afresh makes it a new account.
    static object Authorize(RequestContext context)
    {
        var request = context.Read<AuthorizeRequest>();
        var player = context.Player();
        if (context.Installations.MovedFrom(request.installation) == player.profile.id)
            throw new ApiFailure(MigratedDevice, "The account was taken over to another device.");
        // An installation signs in only as its own account: settings that name another player's id are not a way
        // into that player's account.
        RefuseAnotherAccountsInstallation(context, player.profile.id, request.installation);
        return new PaymentAnswer([]);
    }

    // The player's own installation on a new device takes the account over, under the name it gives.
    static object MoveToDevice(RequestContext context)
    {
        var request = context.Read<AuthorizeRequest>();
        var player = context.Player();
        if (request.installation.Length is 0 or > AccountRoutes.MaxInstallationLength)
            throw ApiFailure.Malformed("The installation's name is missing or too long.");
        RefuseAnotherAccountsInstallation(context, player.profile.id, request.installation);
        context.Installations.MoveTo(player.profile.id, request.installation);
        return new PaymentAnswer([]);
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

    sealed class CodeRequest
    {
        public int renew { get; init; }
    }

    sealed class PasswordRequest
    {
        public string password = "";
    }

    sealed class VerifyRequest
    {
        public string code = "";
        public string password = "";
    }

    sealed class ApplyRequest
    {
        public string migration_token = "";
        public string installation = "";
    }

    sealed class AuthorizeRequest
    {
        public string installation = "";
    }
}
