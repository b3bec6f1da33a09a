namespace Client.Tests.Net.Fakes;

/// <summary>A payment library that only signs, with the given function.</summary>
sealed class SigningImpl(Func<string, string?> signer) : CorvelGameLib.PaymentImpl
{
    public override string? sign(string data) => signer(data);
}
