namespace Nemor;

/// <summary>A warning answer of the server and the priority its dialog takes.</summary>
public interface ResponseWarningStateParameter
{
    FailedResponsePayload failedResponsePayload { get; }
    UIViewPriority priority { get; }
}
