namespace Velloro.Scenes.Sound;

/// <summary>Makes the mono samples of one note; they may ring on beyond the time that it is held.</summary>
delegate float[] Instrument(float hertz, float held);
