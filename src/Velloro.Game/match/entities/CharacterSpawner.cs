namespace Assets.Kestrune.Scripts.Entities;

/// <summary>A spawn point: puts the unit of one formation cell of one seat on the table, if the cell holds one.</summary>
public sealed class CharacterSpawner : Behaviour
{
    public static readonly CharacterSpawner?[] SpawnPoints = new CharacterSpawner?[Config.MaxCharacterPerGame];

    /// <summary>The index of the unit that it spawns.</summary>
    public required int index;

    protected override void OnEnabled() => SpawnPoints[index] = this;

    protected override void OnDisabled() => SpawnPoints[index] = null;

    protected override void OnFirstFrame()
    {
        var (cell, seat) = Math.DivRem(index, Config.MaxPlayers);
        var team = Player.Players[seat].TeamData;
        if (team.Units[cell] is not { } unit || unit.type >= Config.Prefabs.characters.Length) return;

        var robot = Config.Prefabs.characters[unit.type]();
        robot.Position = Owner.Position;
        robot.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Owner.Position.X > 0 ? MathF.PI / 2 : -MathF.PI / 2);
        Stage.Add(robot).Get<UnitEntity>().Initialize(index, unit, team.Formation, cell);
    }
}
