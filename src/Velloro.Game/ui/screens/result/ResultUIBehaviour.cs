/*
 * Drives the end of a match from the first frame on. OnFirstFrame announces the result, books the
 * score, and then, outside a private room, runs the rewards and may offer the next match; the
 * button panel comes last. The order matters, because the offer reads the battle count and the
 * winning streak after the booking and the rewards. Both ways out go through Leave, which lets
 * only the first one pass.
 */
using static Assets.Kestrune.Scripts.GameScore;

namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows how the match ended, books it, runs the rewards and then offers the ways on.</summary>
public sealed class ResultUIBehaviour : Behaviour
{
    public string winText = "Win", loseText = "Lose", drawText = "Draw";

    public required Label winLoseText;
    public required RewardBehaviour rewardBehaviour;
    public required Label totalScoreText, rankingText;

    /// <summary>The rating's rise or fall, beneath it. A challenge's own panel shows it instead.</summary>
    public required Label ratingChange;

    public required RatingChange ratingColors;

    /// <summary>The celebration of a completed expedition: particle emitters, and an audio source on the object itself.</summary>
    public required SceneObject particle;

    public required Button homeButton, nextMatchButton;
    public required Label nextMatchDescription, defeatDescription;
    public required RadarChart statsChart;
    public required AnimatedElement buttonPanel;

    /// <summary>
    /// The stats from before the match, kept so that the chart can set them against the new ones.
    /// </summary>
    readonly UserStats oldStats = new();
    /// <summary>
    /// Set by the first exit and not cleared, so a second tap on either button does nothing.
    /// </summary>
    bool leaving;

    static UserProfile Profile => UserProperties.MyProperties.Profile;
    static int Streak => Expedition.Instance.StraightWinCount;
    static bool IsRunComplete => Streak >= RewardBehaviour.StreakCap;

    /// <summary>
    /// A draw can go on at any streak, a win only below the cap, and a loss not at all.
    /// </summary>
    public void NextMatchButtonCheck(GameScore score) =>
        nextMatchButton.Interactable = score.Result == GameResult.Draw || (score.Result == GameResult.Win && !IsRunComplete);

    public void HomeButtonClicked() => Leave(Cues.GoHome, GlobalScript.Instance.GotoMainMenu).Forget();

    /// <summary>Goes on with the running expedition, which costs no fuel.</summary>
    public void NextMatchButtonClicked()
    {
        if (IsRunComplete || lastGameScore!.Result == GameResult.Lose)
            UIUtilis.ShowNotification(Config.Script.expeditionFullyCompleteTitle, Config.Script.expeditionFullyCompleteMessage);
        else
            Leave(Cues.SetOff, () => Stage.Load(SceneNames.LobbyScene)).Forget();
    }

    protected override async void OnFirstFrame()
    {
        var score = lastGameScore!;
        Announce(score.Result);
        // If the booking fails, the rest of Record is skipped, but the screen still goes on to the
        // rewards and the buttons.
        await Record(score).IgnoreFailure();
        GameEvents.Send(UITriggerEvents.HideGameSceneCanvas);

        (nextMatchButton.Active, nextMatchDescription.Text) = (false, "");
        if (GlobalScript.Instance.privateRoomName is null)
        {
            await Reward(score);
            // The button stays hidden until the profile counts two battles.
            if (Profile.TotalBattleCount >= 2) OfferNextMatch(score);
            await Delay(0.5f);
        }
        buttonPanel.Show();
    }

    void Announce(GameResult result)
    {
        // The last arm takes a draw and any other result.
        winLoseText.Text = result switch
        {
            GameResult.Win => winText,
            GameResult.Lose => loseText,
            _ => drawText,
        };
        SoundManager.Instance.PlayFxWithDelay(Cues.Outcome(result), 1000);
        if (result == GameResult.Win && Player.Other?.DefeatType == DefeatType.LeaveGame)
            defeatDescription.Text = "Your opponent has disconnected";
    }

    async Task Record(GameScore score)
    {
        // The stats must be copied before the score is booked. Until then both graphs show the
        // same old shape; afterwards the second one gets the profile's new stats.
        statsChart.Set(oldStats.Set(Profile), oldStats);
        await Database.Instance.AfterGameOver(score);
        totalScoreText.IncreaseNumber(score.myRating, score.RatingResult, 1);
        // A private match leaves this label alone.
        if (GlobalScript.Instance.privateRoomName is null) ratingColors.Show(ratingChange, score);
        statsChart.Set(oldStats, Profile.Stats);
    }

    /// <summary>
    /// Waits for the whole reward sequence, and celebrates only after it, when a win has brought
    /// the streak to its cap.
    /// </summary>
    async Task Reward(GameScore score)
    {
        try
        {
            await rewardBehaviour.GiveReward(score);
        }
        catch (Exception failure)
        {
            // What was paid so far stands, and the player must still get the buttons.
            DBG.LogException(failure, "The reward sequence failed.");
        }

        if (score.Result != GameResult.Win || !IsRunComplete) return;
        foreach (var emitter in particle.FindAll<ParticleEmitter>()) emitter.Play();
        // This source is played directly and not through the sound manager, so the mute setting is
        // checked here.
        if (!SoundManager.Instance.MuteFx) particle.Get<AudioSource>().Play();
    }

    void OfferNextMatch(GameScore score)
    {
        nextMatchButton.Active = true;
        NextMatchButtonCheck(score);
        // A win pays the base mining times the streak it brings about, so at a streak of 2 the
        // text promises x3.
        if (nextMatchButton.Interactable) nextMatchDescription.Text = $"x{Streak + 1} resources\nx{Streak + 1} exps";
    }

    /// <summary>
    /// The scene changes only after the fade has had its full time and the room has been left.
    /// </summary>
    async Task Leave(Cue sound, Action goOn)
    {
        if (leaving) return;
        leaving = true;
        particle.Get<AudioSource>().Stop();
        SoundManager.Instance.PlayFx(sound);
        UIUtilis.FadeOut();
        await Delay(UIUtilis.FadeSeconds);
        Services.Rooms.LeaveRoom();
        goOn();
    }
}
