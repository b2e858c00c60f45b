/*
 * Keeps colours, icons and spending prompts in public fields that ContentReader can fill from JSON
 * by field name; a field marked required must be written there, while the others keep the values
 * given here when left out.
 */
namespace Assets.Kestrune.Scripts.Configs;

/// <summary>The colours and pictures that screens pick by meaning, and when they ask before spending.</summary>
public sealed class UIConfigs
{
    public Color unitRankStarOnColor = new(1, 0.92156863f, 0.015686275f, 1);
    public Color unitRankStarOffColor = new(0, 0, 0, 1);
    public Color partRankStarOnColor = new(0, 1, 1, 1);
    public Color partRankStarOffColor = new(0, 0, 0, 1);
    public Color warningColor = new(1, 0, 0, 1);

    public required Sprite[] rankFrames;
    public required Sprite accountIcon, operatorIcon;
    public required Sprite taskUnlockBoxIcon, taskAssembleUnitIcon, taskUpgradeUnitIcon, taskSlotIcon;
    public required Sprite staminaIcon, staminaRegenIcon, timeIcon, miningIcon, aimingIcon, orderIcon;
    public required Sprite gemIcon, coinIcon, partIcon, advertisementIcon;

    public bool notifyBeforeSpendGems;
    public bool notifyBeforeSpendCoins;

    /// <summary>
    /// CheckTexts refuses an empty array, so there is a frame to clamp to.
    /// </summary>
    public Sprite RankFrame(int rank) => rankFrames.GetClamp(rank);
}
