/*
 * Draws one quest slot as locked, as waiting or as a quest with its reward and progress, and
 * carries out what its button does. UpdateUI reads the slot afresh, draws the next quest if one is
 * due, picks the view and starts the countdown if the slot is waiting. When the wait is over, the
 * countdown calls UpdateUI again, which closes the circle. OnClick branches on the same state to
 * skip the wait, refresh the quest or claim the reward.
 */
using System.Text;

namespace Assets.Kestrune.Scripts.UI;

/// <summary>A quest slot's card: its quest, or the countdown to the next. Its buttons act by the slot's state.</summary>
public sealed class UIQuestView : DataBoundBehaviour
{
    public required SceneObject questView, refreshView;

    /// <summary>Stands in for both views until the player's first claim opens this slot.</summary>
    public required SceneObject lockedView;

    /// <summary>Takes the place of the description and the progress once the quest is complete.</summary>
    public required SceneObject completeMark;

    public required Label title, description, progressLabel, timerLabel;
    public required Bar progressBar;
    public required Button refreshButton, claimButton;

    /// <summary>At least three: for coins, gems and parts.</summary>
    public required RewardView[] rewardViews;

    /// <summary>
    /// The slot's place in Database.Instance.Quests; slot 0 is open from the start.
    /// </summary>
    public required int index;

    readonly StringBuilder sb = new();
    /// <summary>
    /// Makes the UpdateUI that the draw sets off on this card return at once. The outer call then
    /// goes on and shows what was drawn.
    /// </summary>
    bool drawingQuest;

    /// <summary>
    /// Looked up at each use, so it can give a different state or quest after an await.
    /// </summary>
    public Quest Quest => Database.Instance.Quests[index];

    static UserProfile Profile => UserProperties.MyProperties.Profile;

    public void UpdateUI()
    {
        if (drawingQuest) return;
        // Ends the countdown of an earlier call; otherwise each redraw during a wait would add
        // another.
        StopRoutines();
        var open = index == 0 || Profile.QuestCompleteCount > 0;
        // Comes before the views are chosen, because the draw can change both the state and the
        // type they depend on.
        if (open && Quest.State == QuestState.RefreshComplete) DrawNextQuest();

        lockedView.Active = !open;
        // An open slot with no quest and no wait running shows none of the three views.
        questView.Active = open && Quest.Type is not null;
        refreshView.Active = open && Quest.State == QuestState.Refreshing;
        if (refreshView.Active) StartRoutine(UpdateRefresh());
        if (questView.Active) Show(Quest, Quest.Type!);
    }

    /// <summary>
    /// Goes by the state at the moment of the tap, which may have moved on since the card was
    /// drawn.
    /// </summary>
    public async void OnClick()
    {
        SoundManager.Instance.PlayFx(Cues.Choose);
        switch (Quest.State)
        {
            case QuestState.Refreshing:
                await SkipWait();
                break;
            case QuestState.RefreshComplete:
                Database.Instance.RefreshQuest(index, forceRefresh: false);
                SoundManager.Instance.PlayFx(Cues.Refreshed);
                break;
            case QuestState.QuestContinue:
                Database.Instance.RefreshQuest(index, forceRefresh: false);
                break;
            case QuestState.QuestComplete:
                await Claim();
                break;
        }
    }

    protected override void Redraw() => UpdateUI();

    // The draw redraws every card, and leaves the slot due again if it finds no quest: that must not go on for ever.
    void DrawNextQuest()
    {
        drawingQuest = true;
        Database.Instance.RefreshQuest(index, forceRefresh: false);
        drawingQuest = false;
    }

    void Show(Quest quest, QuestConfig type)
    {
        var complete = quest.State == QuestState.QuestComplete;
        claimButton.Active = completeMark.Active = complete;
        refreshButton.Active = description.Active = progressBar.Active = progressLabel.Active = !complete;
        (title.Text, description.Text) = (type.Title, type.Description);
        ShowReward(quest.Reward);
        // A target of zero means that the quest does not ask for that goal. Dropping it keeps it
        // off the label and keeps ShowProgress from dividing by zero.
        if (!complete) ShowProgress([.. Goals(quest, type).Where(goal => goal.Target > 0)]);
    }

    /// <summary>
    /// Fills the reward views from the front without gaps: 100 coins, no gems and 2 parts take the
    /// first two views, and the rest are hidden.
    /// </summary>
    void ShowReward(ItemGroup reward)
    {
        var (parts, shown) = (reward.parts.Sum(part => part.partCount), 0);
        Line(Config.UI.coinIcon, reward.coins, "Coins");
        Line(Config.UI.gemIcon, reward.gems, "Gems");
        Line(Config.UI.partIcon, parts, parts > 1 ? "Parts" : "Part");
        for (var i = 0; i < rewardViews.Length; i++) rewardViews[i].view.Active = i < shown;

        void Line(Sprite icon, int amount, string unit)
        {
            // Returns before shown is raised, so a missing reward uses up no view.
            if (amount < 1) return;
            var line = rewardViews[shown++];
            (line.icon.Sprite, line.text.Text) = (icon, $"{amount:N0} {unit}");
        }
    }

    /// <summary>
    /// Needs at least one goal, since Average throws on an empty array.
    /// </summary>
    void ShowProgress(Goal[] goals)
    {
        progressLabel.Text = sb.Clear().AppendJoin(", ", goals).ToString();
        // Each goal weighs the same and is capped at 1, so surplus in one cannot make up for
        // another. With 15 of 10 kills and 1 of 4 wins, the bar stands at (1 + 0.25) / 2 = 0.625.
        progressBar.Value = goals.Average(goal => Math.Min(1, (float)goal.Progress / goal.Target));
    }

    /// <summary>
    /// Pairs each counter of the quest with its target in the configuration. A new kind of goal
    /// needs a line here, or the card will not show it.
    /// </summary>
    static Goal[] Goals(Quest quest, QuestConfig type)
    {
        var texts = Config.Script;
        // Without a unit type the count has nothing to refer to, so a zero target takes this goal
        // out.
        var usageTarget = type.unitUsageType is null ? 0 : type.unitUsageTypeCount;
        return
        [
            new(texts.questUnitKills, quest.UnitKills, type.unitKills),
            new(texts.questWins, quest.Wins, type.wins),
            new(texts.questPerfectWins, quest.PerfectWins, type.perfectWins),
            new(texts.questStylishShots, quest.StylishShots, type.stylishShots),
            new(texts.questOneShotTwoKills, quest.OneShotTwoKills, type.oneShotTwoKills),
            new(texts.questDynamicHoleKills, quest.DynamicHoleKills, type.dynamicHoleKills),
            new(texts.questStaticHoleKills, quest.StaticHoleKills, type.staticHoleKills),
            new(texts.questMultipleKills, quest.MultipleKills, type.multipleKills),
            new(texts.questStraightWins, quest.StraightWin, type.straightWins),
            new(texts.questAssembleUnits, quest.AssembledUnits, type.assembleUnits),
            new(texts.questOpendBoxes, quest.OpenedBoxes, type.openedBoxes),
            new(texts.questTotalGames, quest.TotalGames, type.totalGames),
            new(texts.questExpeditionCount, quest.ExpeditionCount, type.expeditionCount),
            new(texts.questExpeditionSuccessCount, quest.ExpeditionSuccessCount, type.expeditionSuccessCount),
            new(texts.questEarnCoins, quest.EarnedCoins, type.earnCoins),
            new(texts.questEarnGems, quest.EarnedGems, type.earnGems),
            new(texts.questUnitLevelUps, quest.EarnedUnitLevels, type.unitLevelUps),
            new(texts.QuestUnitUsageTypeCount(quest), quest.UnitUsageCount, usageTarget),
        ];
    }

    IEnumerator<Until?> UpdateRefresh()
    {
        while (Quest.State == QuestState.Refreshing)
        {
            var left = Quest.RefreshAt - Time.UtcNow;
            // 65 minutes and 9 seconds are shown as 1:05:09.
            timerLabel.Text = $"{left.Hours}:{left.Minutes:00}:{left.Seconds:00}";
            yield return Until.Seconds(0.1f);
        }
        // The slot has left the waiting state, so this redraw can draw the next quest if it is
        // due.
        UpdateUI();
    }

    /// <summary>
    /// Does nothing if no video is ready, and only a video watched to the end leads to a refresh.
    /// </summary>
    async Task SkipWait()
    {
        if (!ADManager.IsReady) return;
        if (!await ADManager.ShowRewardAD())
        {
            UIUtilis.ShowNotification(Config.Script.questFailureForceRefresh, Config.Script.adNotComplete);
            return;
        }

        // The wait may have ended during the video, and refreshing then would abandon the quest that has just arrived.
        if (Quest.Type is null) Database.Instance.RefreshQuest(index, forceRefresh: true);
    }

    /// <summary>
    /// The reward presented is the one the database returns, not the one drawn on the card, and it
    /// appears only after the claim has gone through.
    /// </summary>
    async Task Claim()
    {
        try
        {
            var reward = await Database.Instance.Complete(Quest).BehindWaitIndicator();
            MainMenuScript.Instance.ShowQuestReward(reward);
            SoundManager.Instance.PlayFx(Cues.Confirm);
        }
        catch (QuestException)
        {
            UIUtilis.ShowServerError();
        }
    }

    /// <summary>One line of a quest's reward.</summary>
    public sealed record RewardView(SceneObject view, Image icon, Label text);

    readonly record struct Goal(string Label, int Progress, int Target)
    {
        /// <summary>
        /// AppendJoin in ShowProgress calls this for each goal, giving text such as "Wins (2 / 5)".
        /// </summary>
        public override string ToString() => $"{Label} ({Progress} / {Target})";
    }
}
