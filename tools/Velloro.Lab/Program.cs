using System.CommandLine;
using Velloro.Lab;

var lab = new RootCommand("Measures the game and its server. Every command ends with name=value lines.")
{
    new ScreensCommand(),
    new MatchesCommand(),
    new DuelsCommand(),
    new MonkeyCommand(),
    new LeaksCommand(),
    new ServerCommand(),
    new FramesCommand(),
    new SoundsCommand(),
};
try
{
    return await lab.Parse(args).InvokeAsync(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception failure)
{
    // A command that could not finish fails as one whose check failed; where it broke goes to the error stream.
    Console.Error.WriteLine(failure);
    return Verdict.Of((true, $"{failure.GetType().Name}: {failure.Message}"));
}
