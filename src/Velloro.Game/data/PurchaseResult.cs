namespace Assets.Kestrune.Scripts.Data;

/// <summary>The item bought and what came with it.</summary>
public sealed record PurchaseResult<T>(T goods, Resources resources);
