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
return await lab.Parse(args).InvokeAsync();
