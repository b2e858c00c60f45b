namespace Velloro.Engine.UI;

public enum TextAlign { Left, Center, Right }
