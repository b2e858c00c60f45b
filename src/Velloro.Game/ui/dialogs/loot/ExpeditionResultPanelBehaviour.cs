/*
 * Puts the outcome of the last expedition on screen and settles it when the player claims.
 * ShowExpeditionResults fills the labels, the box picture and the win bar from the shared
 * Expedition.Instance. ClaimButtonTapped first settles what to do with the box, asking the player
 * only if there is a box and no free task slot. It then sends earnings, box and choice to the
 * database in one call, and hides the dialog whether that succeeds or fails.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows how the last expedition ended, and settles it: its earnings and what becomes of its box.</summary>
public sealed class ExpeditionResultPanelBehaviour : Behaviour
{
    /// <summary>
    /// Five straight wins come to 1, three to 0.6.
    /// </summary>
    public const float ProgressPerWin = 0.2f;

    public required Label resultText, earnedCoin, earnedGem;
    public required Bar progressBar;
    public required Image boxImage;

    /// <summary>Somewhere below the image of the rocket.</summary>
    public required ParticleEmitter rocketParticle;

    /// <summary>
    /// Set before the first await of a claim, so that a second tap during the questions or the
    /// payment does nothing.
    /// </summary>
    bool claiming;

    AnimatedElement element => (AnimatedElement)Owner;

    static Expedition Run => Expedition.Instance;
    /// <summary>
    /// Every state other than Success counts as a loss and halves the Earnings. Integer division
    /// drops the remainder: 75 coins become 37, and 3 gems become 1.
    /// </summary>
    static bool Succeeded => Run.CompletedExpedition == ExpeditionCompleteState.Success;

    // A video wins back the box of a lost run, but not the other half of its earnings.
    static (int Coins, int Gems) Earnings =>
        Succeeded ? (Run.EarnedCoins, Run.EarnedGems) : (Run.EarnedCoins / 2, Run.EarnedGems / 2);

    public void ShowExpeditionResults()
    {
        resultText.Text = Succeeded ? Config.Script.success : Config.Script.failure;
        resultText.Color = Succeeded ? Config.MyColor : Config.EnemyColor;
        (earnedCoin.Text, earnedGem.Text) = (Earnings.Coins.ToString("N0"), Earnings.Gems.ToString("N0"));
        boxImage.Sprite = Run.Box?.icon;
        element.Show();

        // A success slides the bar from the value it still holds to the new one; a loss sets it at
        // once.
        var progress = Run.StraightWinCount * ProgressPerWin;
        if (Succeeded)
        {
            Tween.Value(progressBar, progressBar.Value, progress, 1, value => progressBar.Value = value);
            rocketParticle.Play();
        }
        else
        {
            progressBar.Value = progress;
            rocketParticle.Owner.GetInParent<Image>().Color = Color.Lerp(Config.EnemyColor, Color.White, 0.3f);
        }
    }

    public async void ClaimButtonTapped()
    {
        if (claiming) return;
        claiming = true;
        rocketParticle.Stop();

        // With a free slot, or without a box, there is nothing to ask.
        var option = Run.Box is not null && Database.Instance.FreeTaskSlots <= 0
            ? await AskWhatToDoWith(Run.Box, Database.Instance.Gems + Earnings.Gems)
            : BoxOpenOption.Normal;

        // Read only now: an earlier claim that got no answer may have turned out paid while the player was being asked.
        var ((coins, gems), box) = (Earnings, Run.Box);
        try
        {
            var loot = await Database.Instance.ExpeditionComplete(coins, gems, box, Run.CompletedExpedition, option)
                .BehindWaitIndicator();
            SoundManager.Instance.PlayFx(Cues.Confirm);
            // Loot comes back only if the box was opened on the spot, so a box is taken for
            // granted here.
            if (loot is not null) MainMenuScript.Instance.ShowUnlockBoxResult(box!, loot.Value);
        }
        catch (PurchaseException<int> failure)
        {
            ShowFailure(failure, option);
        }
        finally
        {
            element.Hide();
            claiming = false;
        }
    }

    /// <param name="gems">Those of the run included, since the same transaction credits them.</param>
    static async Task<BoxOpenOption> AskWhatToDoWith(LockedBox box, int gems)
    {
        var slots = Database.Instance.TotalTaskSlots;
        // The price is asked for only while another slot may still be added. If the player
        // declines the slot, the question about opening the box follows.
        var canAddSlot = slots < Config.MaxTaskSlot && gems >= Config.Resources.PriceOfExtraTaskSlot(slots);
        if (canAddSlot && await Store.OfferExtraTaskSlot() == DialogResult.Yes) return BoxOpenOption.PurchaseExtraTaskSlot;

        var price = Config.Resources.GemPriceOf(box.unlockTimeCost);
        // With 55 gems and a price of 30, the prompt asks for gems and may offer a video besides.
        // With 20 gems, the video itself becomes the price.
        var affordable = gems >= price;
        var answer = await MainMenuScript.Instance.ShowYesNoPrompt(
            box.icon, Config.Script.needAdvertisementToOpenBoxTitle, Config.Script.needAdvertisementToOpenBoxMessage,
            affordable ? ResourceType.Gems : ResourceType.Advertisement, price, affordable && ADManager.IsReady);
        // Yes stands for whichever price the prompt showed, hence the test of affordable. Any
        // answer but Yes or Advertisement leaves the box to the normal way.
        return answer switch
        {
            DialogResult.Yes when affordable => BoxOpenOption.InstantOpenWithGems,
            DialogResult.Yes or DialogResult.Advertisement => BoxOpenOption.InstantOpenWithAD,
            _ => BoxOpenOption.Normal,
        };
    }

    static void ShowFailure(PurchaseException<int> failure, BoxOpenOption option)
    {
        var texts = Config.Script;
        if (option == BoxOpenOption.InstantOpenWithAD)
            failure.ShowNotice(
                (PurchaseExceptionCause.NotReady, texts.advertisementLong, texts.adNotComplete),
                (PurchaseExceptionCause.Canceled, texts.advertisementLong, texts.adNotComplete));
        else
            failure.ShowTaskSlotNotice();
    }
}
