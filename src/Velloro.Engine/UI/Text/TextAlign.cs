namespace Velloro.Engine.UI;

/// <summary>Where each line of a label stands within its width.</summary>
public enum TextAlign { Left, Center, Right }
