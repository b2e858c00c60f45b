namespace Assets.Kestrune.Scripts.UI;

/// <summary>An attribute of an operator that is not neutral, as the player is told of it.</summary>
public sealed record OperatorTrait(bool IsAdvantage, Sprite Icon, TermDescription Text)
{
    /// <summary>
    /// What goes on each of so many lines, null for an empty one: the advantages, later ones overwriting earlier ones when
    /// there are too many, and on the last line the last drawback.
    /// </summary>
    public static OperatorTrait?[] Lines(Operator op, int advantageLines)
    {
        var lines = new OperatorTrait?[advantageLines + 1];
        var advantages = 0;
        foreach (var trait in Of(op)) lines[trait.IsAdvantage ? advantages++ % advantageLines : advantageLines] = trait;
        return lines;
    }

    static IEnumerable<OperatorTrait> Of(Operator op)
    {
        var (icons, texts) = (Config.UI, Config.Script);
        (float Value, Sprite Icon, TermDescription Pro, TermDescription Con)[] attributes =
        [
            (op.aimingRange, icons.aimingIcon, texts.aimingPros, texts.aimingCons),
            (op.stamina, icons.staminaIcon, texts.staminaPros, texts.staminaCons),
            (op.staminaRegenRate, icons.staminaRegenIcon, texts.staminaRegenPros, texts.staminaRegenCons),
            (op.turnTimeScale, icons.timeIcon, texts.turnDurationPros, texts.turnDurationCons),
            (op.mining, icons.miningIcon, texts.miningPros, texts.miningCons),
            (op.orderLimit, icons.orderIcon, texts.orderLimitPros, texts.orderLimitCons),
        ];
        return from attribute in attributes
               where attribute.Value != 0
               select new OperatorTrait(attribute.Value > 0, attribute.Icon, attribute.Value > 0 ? attribute.Pro : attribute.Con);
    }
}
