/*
 * Checks that an update pass goes on to the remaining components when one of them disables itself
 * or throws. The probes append letters to one shared string, which so records who was called and
 * in what order.
 */
namespace Velloro.Game.Tests.Match;

public class FanOutTests
{
    [Fact]
    public void Components_may_leave_or_fail_in_mid_pass_without_losing_the_others() => Driver.Play(game =>
    {
        var calls = "";
        Probe[] probes =
        [
            new(self => (calls, self.Enabled) = (calls + "a", false)),
            new(_ => throw new InvalidOperationException(calls += "b")),
            new(_ => calls += "c"),
            new(_ => calls += "d"),
        ];
        Stage.Persistent.With(new ComponentManager()).With([.. probes]);
        game.Step();
        game.Step();

        // The last one takes the leaver's slot, which the first pass has left behind.
        Assert.Equal("abc" + "dbc", calls);
        Assert.Equal(2, game.Exceptions.RemoveAll(_ => true));
    });

    sealed class Probe(Action<Probe> update) : BaseComponent
    {
        public override void OnUpdate() => update(this);
    }
}
