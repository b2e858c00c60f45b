namespace Velloro.Online.Rooms;

/// <summary>A type of the game's own that can be sent, with the code that names it on the wire.</summary>
sealed record CustomType(Type Type, byte Code, Func<Stream, object, int> Write, Func<Stream, int, object> Read);
