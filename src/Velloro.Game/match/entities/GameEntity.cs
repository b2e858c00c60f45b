namespace Assets.Kestrune.Scripts.Entities;

/// <summary>A component of the match that hears of turn changes and physics steps.</summary>
public abstract class GameEntity : BaseComponent
{
    internal int __GameEntityIndex = -1;

    GameScript? match;

    public virtual void OnTurnChanged(int turn) { }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        match = GameScript.Instance;
        match?.AddEntity(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        match?.RemoveEntity(this);
    }
}
