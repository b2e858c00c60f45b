namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>How far the picture's corners are darkened.</summary>
public enum VignettePower { None, Medium, Strong }
