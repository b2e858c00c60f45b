namespace Velloro.Engine;

/// <summary>The shipped content, which the build copies beside the program.</summary>
public static class ContentFolder
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);
}
