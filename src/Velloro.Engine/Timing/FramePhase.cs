namespace Velloro.Engine;

/// <summary>The points in a frame at which waits resume.</summary>
enum FramePhase { FixedStep, Frame, EndOfFrame }
