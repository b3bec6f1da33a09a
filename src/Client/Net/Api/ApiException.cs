/// <summary>A request that the API client itself could not complete: encoding, decoding, verification or address.</summary>
public sealed class ApiException(string message) : Exception(message)
{
    public const string EncodeFailed = "エンコードに失敗しました";
    public const string DecodeFailed = "デコードに失敗しました";
    public const string VerifyFailed = "データ検証に失敗しました";
}
