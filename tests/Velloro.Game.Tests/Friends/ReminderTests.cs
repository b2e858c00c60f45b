/*
 * Pauses the game and moves the clock to see which reminders the host receives. Things that finish
 * during the pause are each announced once, and resuming or switching the option off keeps the
 * host's list empty.
 */
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Friends;

public sealed class ReminderTests
{
    [Fact]
    public void A_paused_game_reminds_of_each_thing_once_as_it_gets_ready() => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        // The box is ready before the pause begins, so no reminder of it may turn up in the lists
        // below.
        game.Skip(game.Await(Db.UnlockBox(Box)).LeftTime);
        var pack = Config.SurprisePacks.First(pack => pack.IsFree);
        game.Await(Db.Purchase(pack));
        var build = game.Await(Db.Assemble(Pico, []));

        Application.SetPaused(true);
        // Stops one second short of completion, so the two seconds that follow cross the moment
        // itself.
        game.Skip(build.LeftTime - TimeSpan.FromSeconds(1));
        Assert.Empty(game.Host.Reminders);
        game.Wait(2);
        Assert.Equal([("Build Complete", "Pico build complete")], game.Host.Reminders);

        game.Skip(Db.LeftTimeForFreeOf(pack));
        game.Skip(TimeSpan.FromDays(2));
        Assert.Equal([("Free Box", "Free box is ready!")], game.Host.Reminders.Skip(1));
    });

    /// <summary>
    /// Each row has one reason for silence: the first resumes with the option on, the second stays
    /// paused with it off.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void No_reminder_comes_after_resuming_or_with_the_option_off(bool option, bool resume) => Driver.Play(game =>
    {
        game.EnterMenuAsVeteran();
        UserPreferences.UseNotification = option;
        game.Await(Db.UnlockBox(Box));

        Application.SetPaused(true);
        game.Step();
        if (resume) Application.SetPaused(false);
        game.Skip(TimeSpan.FromDays(2));
        Assert.Empty(game.Host.Reminders);
    });
}
