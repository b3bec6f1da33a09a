namespace Server.Hosting;

/// <summary>The key settings handed to the client, each a Base64 text; <see cref="SigningKey"/> goes to the payment
/// library's stand-in, the rest to the request signer.</summary>
public sealed record ClientKeySettings(
    string AttackParameter,
    string DefenseParameter,
    string ServerPublicKey,
    string SigningKey
);
