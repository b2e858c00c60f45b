namespace Assets.Kestrune.Scripts.Data;

// The quest slots. They stay on this device; only a claim's reward reaches the server.
public sealed partial class Database
{
    /// <summary>Draws a quest into a slot whose countdown is over, or abandons the quest under way in it.</summary>
    /// <param name="forceRefresh">Skips a countdown, for which the caller has played a video.</param>
    public Quest RefreshQuest(int questSlot, bool forceRefresh)
    {
        var quest = Quests[questSlot];
        switch (quest.State)
        {
            case QuestState.Refreshing when !forceRefresh:
                throw InvalidState($"Quest slot {questSlot} refreshing is not complete", QuestExceptionCause.InRefreshing, quest);
            case QuestState.QuestComplete:
                throw InvalidState($"{quest.Type?.name} is complete", QuestExceptionCause.CompletedQuest, quest);
            case QuestState.QuestContinue:
                Quests[questSlot] = Quest.RefreshQuest;
                break;
            default:
                CreateNewQuest(questSlot);
                break;
        }
        SaveQuests();
        OnDatabaseSynced();
        return Quests[questSlot];
    }

    /// <summary>Draws a quest of a category that no slot holds. If there is none, the slot is left a placeholder.</summary>
    public void CreateNewQuest(int slot)
    {
        var candidates = Array.FindAll(Config.Quests, candidate =>
            !usedQuests.Contains(candidate.name) && Quests.All(held => held.Type?.type != candidate.type));
        usedQuests[slot] = Quests[slot].Type?.name ?? "";
        Quests[slot] = candidates is [] ? Quest.EmptyQuest : Quest.CreateNewQuest(candidates[Rng.Range(0, candidates.Length)]);
    }

    /// <summary>
    /// Puts the first quest into slot 0, and stores it, since every sync reloads the slots. A quest under way there moves to
    /// slot 1, which stays locked, and so unseen, until the first claim: a player who left the guides and played on would
    /// otherwise lose that quest and its progress when the guides come back.
    /// </summary>
    public void GiveFirstQuest()
    {
        if (Quests[0].IsFirstQuest) return;
        if (Quests[0].Type is not null) Quests[1] = Quests[0];
        Quests[0] = Quest.CreateNewQuest(Config.FirstQuest);
        SaveQuests();
    }

    /// <summary>Claims a completed quest, and answers with its reward.</summary>
    public async Task<Resources> Complete(Quest quest)
    {
        using var turn = await NextTurn();
        var (name, slot) = (quest.Type?.name, Array.IndexOf(Quests, quest));
        if (quest.State != QuestState.QuestComplete)
            throw InvalidState($"Quest {name} is not completed", QuestExceptionCause.NotCompleted, quest);
        if (slot < 0)
            throw new QuestException($"Quest {name} not found", QuestExceptionCause.NotExists, quest);

        var reward = quest.IsFirstQuest ? PriceOfFirstBuild() : ContentsOf(quest.Reward);
        await Commit(
            Scope.Root,
            changes => changes
                .Count(ProfileCounter.QuestCompleteCount)
                .Money(earnedGems: reward.gems, earnedCoins: reward.coins)
                .GiveParts(reward.parts)
                .Empty(slot),
            failure => new QuestException("Database::Complete(Quest): Failed with network sync", failure, null),
            logBody: DBG.Log);
        return reward;
    }

    // The menu guides go on to build this unit and finish it at once, so the first quest pays for exactly that.
    static Resources PriceOfFirstBuild()
    {
        var type = Config.FirstBuild;
        var needed = PartPair.Each(type.primaryParts, Config.Unit.GetPartRequiredForAssemble());
        return new(needed, type.priceCoins, TimeSpan.FromMinutes(type.buildTime).ToGems());
    }

    static QuestException InvalidState(string problem, QuestExceptionCause cause, Quest quest) =>
        new($"Invalid Quest State: {problem}", cause, quest);

    void SaveQuests() => UserPreferences.Save(Quests, usedQuests);
}
