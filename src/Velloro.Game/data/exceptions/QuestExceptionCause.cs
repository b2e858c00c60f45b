namespace Assets.Kestrune.Scripts.Exceptions;

/// <summary>Why a quest could not be refreshed or claimed.</summary>
public enum QuestExceptionCause { Unknown, NotExists, InRefreshing, NotCompleted, CompletedQuest, NotInRefreshing, Canceled }
