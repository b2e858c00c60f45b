/*
 * Draws one random opponent into static fields, from which the seats' TeamData, Stats, Rating and
 * Operator read. The team object is refilled in place, while a seat works out StaminaEfficiency
 * only when TeamData is assigned, so the draw has to come before SetAI or Load.
 */
namespace Assets.Kestrune.Scripts;

// The team, stats, rating and operator that every AI seat of the coming match uses.
public sealed partial class Player
{
    static readonly TeamData randomTeamData = new();
    static readonly UserStats randomAttributes = new();
    static int randomRating;
    static Operator? randomOperator;

    /// <param name="hardmode">Gives it better robots and any operator.</param>
    public static void GenerateAICharacterTypes(bool hardmode)
    {
        var stats = randomAttributes;
        (stats.attack, stats.power, stats.technic) = (Middling(), Rng.Range(0.5f, 1), Middling());
        (stats.luck, stats.mental, stats.defence) = (Middling(), Middling(), Middling());
        randomRating = DrawRating();
        randomTeamData.Formation = AnyOf(Config.Formations);
        randomOperator = hardmode ? AnyOf(Config.Operators) : Config.Operators[0];
        // Gives one entry for each formation cell, null where the cell is off, so Formation must
        // already be drawn.
        randomTeamData.SetUnits([.. randomTeamData.Formation.enabled.Select(enabled => enabled ? DrawUnit() : null)]);

        Unit DrawUnit() => new()
        {
            type = (byte)Array.IndexOf(UnitType.UnitTypes, AnyOf(Config.UnitTypeGroups).types[hardmode ? 1 : 0]),
            MassRank = DrawRank(),
            SpeedRank = DrawRank(),
        };

        int DrawRank() => hardmode ? Rng.Range(5, 20) : Rng.Range(0, 10);

        static float Middling() => Rng.Range(0.3f, 0.7f);

        static T AnyOf<T>(T[] choices) => choices[Rng.Range(0, choices.Length)];
    }

    /// <summary>
    /// OnCreated calls this too, so Rating has a fallback before the first draw.
    /// </summary>
    static int DrawRating() => Rng.Range(800, 1000);
}
