using System.Runtime.Loader;
using Velloro.Lab;

/// <summary>
/// Runs in a <see cref="GameProcess"/> ahead of the game's own entry point, so the game needs no switch for being measured.
/// The runtime looks for exactly this name, outside any namespace.
/// </summary>
static class StartupHook
{
    public const string ErrandVariable = "VELLORO_LAB_ERRAND", DoneMark = "errand done";

    public static void Initialize()
    {
        // The game does not list the tools among its dependencies.
        AssemblyLoadContext.Default.Resolving += (context, name) => name.Name is "Velloro.Pilot" or "Velloro.Sandbox"
            ? context.LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll"))
            : null;

        var errand = Enum.Parse<Errand>(Environment.GetEnvironmentVariable(ErrandVariable)!);
        if (errand == Errand.BareWindow) BareWindow.Show();
        else Visitor.Send(errand);
    }
}
