/*
 * Makes the three figures and the chart once for both profile sheets, which place Element in their
 * layout and hand the labels and the chart to their own behaviours to fill.
 */
namespace Velloro.Scenes.Friends;

/// <summary>What every player's profile shows under the nickname.</summary>
sealed class ProfileFigures
{
    /// <summary>
    /// The labels' initialisers run before this body, so they exist by the time they are placed in
    /// the cards.
    /// </summary>
    public ProfileFigures()
    {
        Element = Kit.Column(
            Kit.Row(14, Figure("Rating", Rating.Tinted(Theme.Coins)), Figure("Wins", Wins), Figure("Win rate", WinRate)),
            StatsChart.Build(out var chart, Theme.Own).Grow());
        Chart = chart;
    }

    public Element Element { get; }
    public RadarChart Chart { get; }
    public Label Rating { get; } = Kit.Label(Theme.Title).Named("Rating");
    public Label Wins { get; } = Kit.Label(Theme.Title).Named("Wins");
    public Label WinRate { get; } = Kit.Label(Theme.Title).Named("Win rate");

    static Image Figure(string caption, Label value) =>
        Kit.Card(Kit.Column(0, value.Centered(), Kit.Label(Theme.Caption, caption).Centered())).Grow();
}
