namespace Assets.Kestrune.Scripts.Configs;

/// <summary>A box that an expedition brings home. Its price is what it pays when no task slot can take it.</summary>
public sealed class LockedBox : ItemBox
{
    public int rank = 1;

    /// <summary>In minutes.</summary>
    public ushort unlockTimeCost = 5;
}
