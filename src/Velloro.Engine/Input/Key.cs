namespace Velloro.Engine;

/// <summary>The keys and chords that the game understands.</summary>
public enum Key { Escape, Enter, Tab, Backspace, Delete, Left, Right, Home, End, SelectAll, Copy, Cut, Paste }
