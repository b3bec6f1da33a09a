/*
 * Carries a failed check's message together with an error code; the constructors differ in whether
 * the text is taken as finished or formatted here, and in whether a cause is kept.
 */
namespace SceneUnitTest;

public enum AssertErrorTypeEnum
{
    Failed = 0,
    Error = 1,
}

/// <summary>A failed assertion of a test.</summary>
public sealed class AssertException : Exception
{
    public readonly AssertErrorTypeEnum ErrCode;

    public AssertException(AssertErrorTypeEnum in_errCode) => ErrCode = in_errCode;

    public AssertException(AssertErrorTypeEnum in_errCode, string message)
        : base(message) => ErrCode = in_errCode;

    /// <summary>
    /// A call without further arguments binds to the plain message constructor, so braces in such a
    /// text stay literal.
    /// </summary>
    public AssertException(AssertErrorTypeEnum in_errCode, string format, params object[] args)
        : base(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args)) => ErrCode = in_errCode;

    public AssertException(AssertErrorTypeEnum in_errCode, string message, Exception inner)
        : base(message, inner) => ErrCode = in_errCode;

    public AssertException(AssertErrorTypeEnum in_errCode, Exception inner, string format, params object[] args)
        : base(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args), inner) =>
        ErrCode = in_errCode;
}
