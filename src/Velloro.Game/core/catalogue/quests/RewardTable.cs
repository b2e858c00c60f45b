namespace Assets.Kestrune.Scripts.Configs;

/// <summary>The quest rewards of all tiers. A running quest stores its reward's index, so add new ones at the end.</summary>
public sealed class RewardTable
{
    public ItemGroup[] rewards = [];

    /// <summary>Draws one of a tier's rewards by weight; -1 when the tier has none.</summary>
    public int SelectRewardIndex(int tier, bool canAcceptTrash)
    {
        var candidates = rewards.Index()
            .Where(entry => entry.Item.tier == tier && (canAcceptTrash || !entry.Item.isTrash))
            .ToList();
        if (candidates.Exists(entry => entry.Item.posibility > 0))
            candidates.RemoveAll(entry => entry.Item.posibility <= 0);

        var remaining = Rng.Value * candidates.Sum(entry => entry.Item.posibility);
        foreach (var (index, reward) in candidates)
        {
            remaining -= reward.posibility;
            if (remaining <= 0) return index;
        }
        return candidates.Count > 0 ? candidates[^1].Index : -1;
    }
}
