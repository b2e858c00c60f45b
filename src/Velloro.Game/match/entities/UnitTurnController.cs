namespace Assets.Kestrune.Scripts.Entities;

/// <summary>Forgets what happened to a unit in the last shot when a new control turn begins.</summary>
public sealed class UnitTurnController : GameEntity
{
    public required UnitEntity entity;

    public override void OnTurnChanged(int turn)
    {
        if (GameScript.IsControlTurn) (entity.bounceScore, entity.moving) = (0, false);
    }
}
