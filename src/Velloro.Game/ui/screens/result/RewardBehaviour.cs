/*
 * Shows the expedition's coins, gems, box and draw chance, and starts the sequence that fits a
 * match's result. OnCreated copies the amounts from Expedition.Instance into fields and sets the
 * widgets without animation. After that the CurrentCoins, CurrentGems and GachaPercent setters
 * change a field and animate its widgets together, so code that wants the screen to follow must go
 * through them. The coin and gem setters touch only the panel, while GachaPercent also stores its
 * value in the expedition.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>
/// The result screen's reward panel. One animated sequence settles a match's share of the expedition, writing to
/// <see cref="Expedition"/> as it goes.
/// </summary>
public sealed partial class RewardBehaviour : Behaviour
{
    /// <summary>The wins that complete an expedition.</summary>
    public const int StreakCap = 5;

    const int TopBoxRank = 3;
    const string Percent = " %";
    const string ChanceCaption = "Chance of a better box", TopBoxCaption = "The best box: no more draws";
    const string RaisedCaption = "The box went up a rank!", KeptCaption = "No better box this time";
    const string LostCaption = "The box is lost", ReturnedCaption = "The box is back";

    /// <summary>A scale too small to be seen.</summary>
    const float Speck = 0.01f;

    public required Func<SceneObject> gemBig, gemMiddle, gemSmall, coinBig, coinMiddle, coinSmall;
    public required Func<SceneObject> resultDescription;
    public required Element pivotPoint;
    public required Label coinText, gemText;
    public required Bar progressBar;
    public required Element rocket;
    public required Image handle;
    public required ParticleEmitter rocketParticle;
    public required Image gachaBox, ring;
    public required Label gachaChanceText;

    /// <summary>Says what the chance is for, and how the draw went.</summary>
    public required Label gachaCaption;
    public required ParticleEmitter nebulaParticle, repeatingParticle, packingParticle;
    public required ParticleEmitter explosiveParticleSuccess, explosiveParticleFail;
    public required Button returnBoxButton;

    int currentCoins, currentGems;
    float gachaPercent;

    public int CurrentCoins
    {
        get => currentCoins;
        // Arguments are evaluated from left to right, so the old amount is passed as the start
        // before the assignment stores the new one: going from 100 to 130 counts 100 to 130.
        set => coinText.IncreaseNumber(currentCoins, currentCoins = value, 1);
    }

    public int CurrentGems
    {
        get => currentGems;
        set => gemText.IncreaseNumber(currentGems, currentGems = value, 1);
    }

    /// <summary>The chance of the next box draw. It stands still once the box has the top rank.</summary>
    public float GachaPercent
    {
        get => gachaPercent;
        set
        {
            // With the top box a new value is dropped altogether: neither the field, the
            // expedition nor the ring changes.
            if (HasTopBox) return;
            // Must come before the assignment below, as it reads the old chance. Only the shown
            // number is capped: 110 reads as 100.0 % but is stored as 110.
            gachaChanceText.IncreaseNumber(Shown(gachaPercent), Shown(value), 1, Percent);
            Run.gachaChance = gachaPercent = value;
            Tween.Value(ring, ring.FillAmount, value / 100, 1, fill => ring.FillAmount = fill);
        }
    }

    static Expedition Run => Expedition.Instance;
    static bool HasTopBox => Run.CurrentBoxRank >= TopBoxRank;
    /// <summary>
    /// Rank 1 has the icon at index 0. Rank 0, no box yet, is clamped to the same icon, and
    /// OnCreated hides it by scale.
    /// </summary>
    static Sprite? BoxIcon => Config.LockedBoxes[Math.Max(Run.CurrentBoxRank - 1, 0)].icon;

    public Task GiveReward(GameScore score) => score.Result switch
    {
        GameScore.GameResult.Win => WinningReward(score),
        GameScore.GameResult.Lose => LostPanelty(),
        _ => DrawReward(score),
    };

    /// <summary>Pays one bonus, with its sound and effect.</summary>
    public void ShowReward(RewardType type, RewardAmount amount)
    {
        // Coins clink once more than the enum number of the amount, with delays of 500, 600 and so
        // on; gems clink once.
        var clinks = type == RewardType.Coin ? (int)amount + 1 : 1;
        for (var i = 0; i < clinks; i++)
            SoundManager.Instance.PlayFxWithDelay(Cues.Coin, 500 + 100 * i);

        var (coinEffect, miningShare, gemEffect, gems) = amount switch
        {
            RewardAmount.Small => (coinSmall, 0.05, gemSmall, 1),
            RewardAmount.Middle => (coinMiddle, 0.1, gemMiddle, 3),
            _ => (coinBig, 0.15, gemBig, 5),
        };
        Pool.Spawn(type == RewardType.Coin ? coinEffect : gemEffect, parent: Owner);
        // The cast drops the fraction: a small bonus on a BaseMining of 150 is 7.5 and pays 7, and
        // below 20 it pays nothing.
        if (type == RewardType.Coin) CurrentCoins += (int)(Run.BaseMining * miningShare);
        else CurrentGems += gems;
    }

    protected override void OnCreated()
    {
        (currentCoins, currentGems, gachaPercent) = (Run.EarnedCoins, Run.EarnedGems, Run.gachaChance);
        (coinText.Text, gemText.Text) = ($"{currentCoins}", $"{currentGems}");
        var chance = HasTopBox ? 0 : Shown(gachaPercent);
        gachaChanceText.Text = $"{chance:F1}{Percent}";
        gachaCaption.Text = HasTopBox ? TopBoxCaption : ChanceCaption;
        ring.FillAmount = chance / 100;
        // The cast avoids integer division: 2 wins of 5 give 0.4 instead of 0.
        progressBar.Value = (float)Run.StraightWinCount / StreakCap;
        gachaBox.Sprite = BoxIcon;
        if (Run.CurrentBoxRank == 0) gachaBox.Scale = new(Speck);
    }

    /// <summary>Bonuses can push the chance past certainty.</summary>
    static float Shown(float percent) => Math.Min(percent, 100);

    static void Tint(Graphic graphic, Color to, float seconds)
    {
        // Read once before the tween; read inside it, each step would blend from an already
        // blended colour.
        var from = graphic.Color;
        Tween.Run(graphic, seconds, t => graphic.Color = Color.Lerp(from, to, t));
    }

    static void Turn(Element element, float angle, float seconds, Func<float, float>? ease = null) =>
        Tween.Value(element, element.Angle, angle, seconds, value => element.Angle = value, ease);

    void Caption(string text) => Pool.Spawn(resultDescription, parent: pivotPoint).Get<AdditionalRewardText>().Init(text);
}
