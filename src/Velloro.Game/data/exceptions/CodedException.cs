namespace Assets.Kestrune.Scripts.Exceptions;

/// <summary>A failed service call. Its message is what failed with which code, then the details or the cause.</summary>
public abstract class CodedException(string head, string? details, Exception? inner)
    : Exception(BuildMessage(head, string.IsNullOrEmpty(details) ? inner?.Message : details), inner)
{
    public override string? HelpLink
    {
        get => string.IsNullOrEmpty(base.HelpLink) && InnerException is { } cause ? cause.HelpLink : base.HelpLink;
        set => base.HelpLink = value;
    }

    static string BuildMessage(string head, string? details) => details is null ? head : $"{head}: {details}";
}
