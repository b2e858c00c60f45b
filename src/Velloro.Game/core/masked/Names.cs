// The kinds of masked number, by the names that the player's data uses.
global using IntVar = Assets.Kestrune.Scripts.Masked<int, int>;
global using LongVar = Assets.Kestrune.Scripts.Masked<long, long>;
global using SingleVar = Assets.Kestrune.Scripts.Masked<float, int>;
global using UIntVar = Assets.Kestrune.Scripts.Masked<uint, uint>;
#pragma warning disable IDE0005 // Offered for doubles, though no stored field holds one.
global using DoubleVar = Assets.Kestrune.Scripts.Masked<double, long>;
#pragma warning restore IDE0005
