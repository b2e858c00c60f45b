using System.Text;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>The tank that expeditions draw on, full when new. Its charges follow from a reference time and a count.</summary>
public sealed class Fuel : IjsonSerializable
{
    LongVar chargingStartAt = Time.UtcNow.Ticks;

    // Charges spent since the reference time; below zero it is extra fuel above the capacity.
    IntVar used = 0;

    public DateTime ChargingStartAt { get => new(chargingStartAt, DateTimeKind.Utc); set => chargingStartAt = value.Ticks; }

    public int Current => used < 0 ? Capacity - used : (int)Math.Min(ElapsedTicks / Delay.Ticks + Capacity - used, Capacity);
    public bool IsFull => Current >= Capacity;
    public int ExtraFuel => Math.Max(0, Current - Capacity);
    public TimeSpan LeftTimeToCharging => IsFull ? TimeSpan.Zero : Delay - TimeSpan.FromTicks(ElapsedTicks % Delay.Ticks);
    public TimeSpan LeftTimeToFull => IsFull ? TimeSpan.Zero : (Capacity - Current - 1) * Delay + LeftTimeToCharging;

    static int Capacity => Config.Resources.fuelCapacity;
    static TimeSpan Delay => Config.Resources.FuelChargingDelay;

    long ElapsedTicks => Time.UtcNow.Ticks - chargingStartAt;

    public static implicit operator int(Fuel fuel) => fuel.Current;

    public void UseOne()
    {
        // Time spent at full does not count toward the next charge.
        if (Current == Capacity) (ChargingStartAt, used) = (Time.UtcNow, 0);
        used += 1;
    }

    public void Add(int fuel) => used -= fuel;

    internal Fuel Copy() => (Fuel)MemberwiseClone();

    public void FromJson(JsonNode node) =>
        (chargingStartAt, used) = (node.GetLong("chargingStartAt", Time.UtcNow.Ticks), node.GetInt("used"));

    public void ToJson(StringBuilder json) => PrintMembers(json.Open(), "").Close();

    /// <summary>Writes the two values as members of a multi-path update.</summary>
    public void ToJson(StringBuilder json, string path) => PrintMembers(json, path + "/");

    StringBuilder PrintMembers(StringBuilder json, string prefix) =>
        json.Key(prefix, "chargingStartAt").PrintLong(chargingStartAt).Key(prefix, "used").Print(used.Value);
}
