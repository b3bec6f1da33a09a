using Nemor;

namespace Scenarios.Api;

/// <summary>What became of one request: its answer, or which failure route it took.</summary>
sealed class Outcome<T>
    where T : class
{
    public T? Answer { get; private set; }

    /// <summary>The envelope code of a refusal, or -1 for a transport, signature or server failure.</summary>
    public int? FailureCode { get; private set; }

    public bool Done => Answer is not null || FailureCode is not null;

    public void Succeeded(T answer) => Answer = answer;

    public FatalErrorRoutes Routes =>
        new(
            failed => FailureCode = failed.code,
            (_, _) => FailureCode = -1,
            () => FailureCode = -1,
            _ => FailureCode = -1
        );
}
