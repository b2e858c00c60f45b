namespace Assets.Kestrune.Scripts.Data;

/// <summary>What the local player has to do with a formation.</summary>
public static class DatabaseExtensions
{
    public static bool IsPurchased(this FormationType type) => Database.Instance.OwnedFormationIDs[type.id];

    public static bool IsEquipped(this FormationType type) => Database.Instance.MyTeam.formationTypeId == type.id;
}
