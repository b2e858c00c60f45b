namespace Assets.Kestrune.Scripts.Exceptions;

/// <summary>Why a timed task could not be completed.</summary>
public enum TaskExceptionCause { Unknown, NotEnoughGems, AlreadyFinished, NotYetFinished, Canceled }
