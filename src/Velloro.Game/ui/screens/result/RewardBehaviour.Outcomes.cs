/*
 * Plays out the three endings of a match and writes them to the running expedition. Each ending
 * sets the expedition's state, starts the rocket's motion and then works through captions and
 * amounts with pauses between them. Bonus is the common step: it names a bonus, shows its coins
 * and gems, and may raise the chance for the box draw. A win and a draw end by storing the totals,
 * and a win may then go on to the draw.
 */
using static Assets.Kestrune.Scripts.UI.RewardAmount;

namespace Assets.Kestrune.Scripts.UI;

// What a win, a draw and a loss each do to the expedition.
public sealed partial class RewardBehaviour
{
    const string MiningFailed = "Mining failed", KillBonus = "Unit destory Bonus";
    const string MultipleBonus = "Multiple destroy Bonus", StylishBonus = "Stylish play Bonus";
    const float BonusSeconds = 1.5f;

    /// <summary>Canvas units per second for each step of the exhaust's speed.</summary>
    const float ExhaustScale = 14;

    /// <summary>The rank of the box that the loss took; 0 for none.</summary>
    int lostBoxRank;

    /// <summary>Wins the lost box back for a video. The earnings stay halved.</summary>
    public async void RetrunBoxButtonTapped()
    {
        // Without a lost box no video is asked for. The last check comes after the wait because
        // this object may be gone by the time the video ends.
        if (lostBoxRank <= 0 || !await ADManager.ShowRewardAD() || IsDestroyed) return;
        (Run.CurrentBoxRank, Run.CompletedExpedition) = (lostBoxRank, ExpeditionCompleteState.WatchedAd);
        returnBoxButton.Active = false;
        gachaCaption.Text = ReturnedCaption;
        PopBox();
        await Delay(0.5f);
        SoundManager.Instance.PlayFx(Cues.BoxReturned);
    }

    /// <summary>
    /// A shot that destroys two units counts here and in StylishKills. On a win, one such shot and
    /// nothing else of the kind pays both bonuses and adds 2.5 + 1.2 = 3.7 percent to the chance.
    /// </summary>
    static int MultipleKills(GameScore score) => score.multipleKillCount + score.oneShotTwoKillCount;

    static int StylishKills(GameScore score) => score.dynamicKillCount + score.dynamicHoleKillCount + score.oneShotTwoKillCount;

    /// <summary>
    /// No kills gives null, for which Bonus shows no coins.
    /// </summary>
    static RewardAmount? CoinsForKills(GameScore score) => score.killCount switch { 0 => null, 4 or 5 => Middle, _ => Small };

    async Task WinningReward(GameScore score)
    {
        Run.CompletedExpedition = ExpeditionCompleteState.Success;
        // The raised streak is stored first, since StartRocket reads it from the run.
        var wins = Run.StraightWinCount = Math.Min(Run.StraightWinCount + 1, StreakCap);
        // Rank 0 means no box, so a win always leaves the player with a box of at least rank 1.
        if (Run.CurrentBoxRank == 0)
        {
            PopBox();
            Run.CurrentBoxRank = 1;
        }
        MoveStreakBar(wins, 1);
        StartRocket();
        await Delay(0.5f);

        Caption("Mining success");
        // Any fraction of the base mining is dropped before the multiplication: 33.5 at a streak
        // of 3 pays 99.
        CurrentCoins += wins * (int)Run.BaseMining;
        Pool.Spawn(coinBig, parent: Owner);
        await Delay(BonusSeconds);

        await PayPlayBonuses(score);
        if (score.isFirstWinningOfDay)
        {
            Bonus("First winning Bonus", Big, Middle, chance: 20);
            await Delay(0.5f);
            // A second big coin reward, on top of the one in the bonus above.
            ShowReward(RewardType.Coin, Big);
        }
        if (wins >= StreakCap) Bonus("Expedition Complete", Big, Big);

        // Stored before the draw, which runs for several seconds and changes the box but not the
        // earnings.
        StoreEarnings();
        if (!HasTopBox) await DrawBox();
    }

    async Task PayPlayBonuses(GameScore score)
    {
        // The caption and the pause come even with no kills. Four kills pay Middle coins and add 2
        // percent.
        Bonus(KillBonus, CoinsForKills(score), chance: score.killCount * 0.5f);
        await Delay(BonusSeconds);

        if (MultipleKills(score) is > 0 and var multiple)
        {
            // Gems start at a count of two: 2 pays Middle coins and Small gems and adds 5 percent.
            RewardAmount? gems = multiple switch { 1 => null, 2 => Small, _ => Middle };
            Bonus(MultipleBonus, multiple switch { 1 => Small, 2 => Middle, _ => Big }, gems, multiple * 2.5f);
            await Delay(BonusSeconds);
        }
        if (StylishKills(score) is > 0 and var stylish)
        {
            Bonus(StylishBonus, stylish == 1 ? Middle : Big, stylish == 1 ? null : Small, stylish * 1.2f);
            await Delay(BonusSeconds);
        }
        if (score.IsPerfectGame)
        {
            Bonus("Perfect game", Big, Middle, chance: 10);
            await Delay(BonusSeconds);
        }
    }

    /// <summary>
    /// A draw leaves the streak, the box and its chance as they are and pays no base mining. The
    /// bonuses are paid on a lower scale than after a win: three multiple kills give Middle coins
    /// and Small gems, not Big and Middle.
    /// </summary>
    async Task DrawReward(GameScore score)
    {
        Run.CompletedExpedition = ExpeditionCompleteState.Success;
        StartRocket();
        await Delay(0.5f);

        Caption(MiningFailed);
        await Delay(1);

        Bonus(KillBonus, CoinsForKills(score));
        await Delay(BonusSeconds);

        if (MultipleKills(score) is > 0 and var multiple)
        {
            Bonus(MultipleBonus, multiple == 1 ? Small : Middle, multiple >= 3 ? Small : null);
            await Delay(BonusSeconds);
        }
        if (StylishKills(score) is > 0 and var stylish) Bonus(StylishBonus, stylish == 1 ? Small : Middle);
        StoreEarnings();
    }

    /// <summary>
    /// Does not store the halved totals, because the claim halves the stored ones itself and they
    /// would be cut twice.
    /// </summary>
    async Task LostPanelty()
    {
        Run.CompletedExpedition = ExpeditionCompleteState.Failed;
        (lostBoxRank, Run.CurrentBoxRank) = (Run.CurrentBoxRank, 0);
        MoveStreakBar(0, 2);
        Tint(handle, Config.UI.warningColor, 1);
        Turn(rocket, -170, 1);
        FireExhaust(wins: 0, rate: 2);
        await Delay(0.5f);

        _ = gachaBox.ScaleTo(0, 1);
        Turn(gachaBox, -720, 1);
        Caption(MiningFailed);
        GachaPercent = 0;
        if (lostBoxRank != 0) gachaCaption.Text = LostCaption;

        // Only what is shown is halved here; the claim halves the stored totals of a failed run.
        CurrentCoins /= 2;
        CurrentGems /= 2;
        returnBoxButton.Active = lostBoxRank != 0;
    }

    /// <summary>
    /// A null amount shows nothing, and a chance of 0 leaves the draw's chance alone; the caption
    /// always appears.
    /// </summary>
    void Bonus(string name, RewardAmount? coins, RewardAmount? gems = null, float chance = 0)
    {
        Caption(name);
        if (chance > 0) GachaPercent += chance;
        if (coins is not null) ShowReward(RewardType.Coin, coins.Value);
        if (gems is not null) ShowReward(RewardType.Gem, gems.Value);
    }

    void StoreEarnings() => (Run.EarnedCoins, Run.EarnedGems) = (CurrentCoins, CurrentGems);

    /// <summary>
    /// Without the cast, whole-number division would keep the bar at 0 until the cap is reached.
    /// </summary>
    void MoveStreakBar(int wins, float seconds) =>
        Tween.Value(progressBar, progressBar.Value, (float)wins / StreakCap, seconds, value => progressBar.Value = value);

    void StartRocket()
    {
        var wins = Run.StraightWinCount;
        // The rate grows with the streak: 24 at two wins, and 0 after a draw with no wins yet.
        FireExhaust(wins, rate: 12 * wins);
        if (!SoundManager.Instance.MuteFx) rocket.Get<AudioSource>().Play(wins * 0.05f);
    }

    void FireExhaust(int wins, float rate)
    {
        // The range widens with the wins: none gives 42 to 70 units per second, two give 126 to
        // 210.
        rocketParticle.Speed = new((3 * wins + 3) * ExhaustScale, (5 * wins + 5) * ExhaustScale);
        rocketParticle.Rate = rate;
        rocketParticle.Play();
    }

    /// <summary>
    /// Neither tween is awaited, so the caller goes on while the box is still growing.
    /// </summary>
    void PopBox()
    {
        gachaBox.ScaleTo(1, 1);
        Tween.Run(gachaBox, 1, t => gachaBox.Offset = new(0, -100 * Ease.Pulse(t)), Ease.Linear);
    }
}
