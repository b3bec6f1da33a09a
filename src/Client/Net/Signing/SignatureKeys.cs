/// <summary>
/// The keys of request signing, from the settings: the key shared with the server, kept as two scrambled halves, and
/// the server's public key as the Base64 text of its DER SubjectPublicKeyInfo. They are settings, not constants of
/// the program, so that a key can be changed without a new build and none is written into the program itself.
/// </summary>
public sealed class SignatureKeys(byte[] attackParameter, byte[] defenseParameter, string serverPublicKey)
{
    public const int ParameterLength = 16;

    public byte[] AttackParameter { get; } = Checked(attackParameter);
    public byte[] DefenseParameter { get; } = Checked(defenseParameter);
    public string ServerPublicKey { get; } = serverPublicKey;

    static byte[] Checked(byte[] parameter) =>
        parameter.Length == ParameterLength
            ? parameter
            : throw new ArgumentException($"A signing parameter must be {ParameterLength} bytes long.");
}
