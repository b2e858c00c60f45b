/*
 * Keeps two labels in step with the database. Redraw writes the amounts at once, while a data
 * change counts up to them from the last amounts taken. Between PauseUpdate and ResumeUpdate data
 * changes are passed over.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>The purse: the player's coins and gems, counting to their new values whenever they change.</summary>
public sealed class FinanceLabelBehaviour : DataBoundBehaviour
{
    const int CoinLimit = 100_000_000;
    const float CountSeconds = 1.5f;

    public required Label coinsLabel, gemsLabel;
    public bool update = true;

    int oldCoins, oldGems;
    Routine? coinCount, gemCount;

    public void UpdateLabel(Database database, bool instantly)
    {
        var (coins, gems) = (database.Coins, database.Gems);
        if (instantly)
        {
            // A count still running would write over the text set below.
            coinCount?.Stop();
            gemCount?.Stop();
            (coinsLabel.Text, gemsLabel.Text) = (Utility.ToKCFormatString(coins, CoinLimit), gems.ToString("N0"));
        }
        else
        {
            // An unchanged amount starts no count, so a change in gems leaves the coins label
            // alone.
            if (coins != oldCoins) coinCount = coinsLabel.IncreaseNumber(oldCoins, coins, CountSeconds, CoinLimit);
            if (gems != oldGems) gemCount = gemsLabel.IncreaseNumber(oldGems, gems, CountSeconds);
        }
        (oldCoins, oldGems) = (coins, gems);
    }

    public void PauseUpdate() => update = false;

    public void ResumeUpdate()
    {
        // The old amounts stood still during the pause, so 500 coins that rose to 800 in several
        // steps now count up once, from 500 to 800.
        if (update) return;
        update = true;
        UpdateLabel(Database.Instance, instantly: false);
    }

    protected override void Redraw() => UpdateLabel(Database.Instance, instantly: true);

    protected override void OnDataChanged(object? sender, DatabaseEventArgs e)
    {
        if (update) UpdateLabel(e.Database, instantly: false);
    }
}
