namespace Assets.Kestrune.Scripts.UI;

/// <summary>Celebrates what a quest or a disassembly gave. It has been granted by the time this shows.</summary>
public sealed class QuestRewardPanelBehaviour : Behaviour
{
    public required Label earnedCoins, earnedGems;

    /// <summary>What holds each amount. A nought is left out: a disassembly, say, may pay in parts alone.</summary>
    public required Element coinsChip, gemsChip;
    public required Element partsPanel;
    public required ParticleEmitter confetti;

    AnimatedElement element => (AnimatedElement)Owner;

    public void ShowResults(Resources resources)
    {
        (earnedCoins.Text, earnedGems.Text) = (resources.coins.ToString("N0"), resources.gems.ToString("N0"));
        (coinsChip.Active, gemsChip.Active) = (resources.coins != 0, resources.gems != 0);
        Open(resources);
    }

    public void Open(Resources resources)
    {
        partsPanel.DestroyChildren();
        partsPanel.Active = resources.parts.Length > 0;
        foreach (var (part, count) in resources.parts)
        {
            var view = Config.Prefabs.partView();
            view.Get<UIPartView>().Set(count >= 1 ? part : null, count);
            partsPanel.Add(view);
        }
        element.Show();
        confetti.Play();
    }

    public void ClaimButtonTapped()
    {
        element.Hide();
        SoundManager.Instance.PlayFx(Cues.LevelUp);
    }
}
