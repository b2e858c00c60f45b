namespace Assets.Kestrune.Scripts.Exceptions;

/// <summary>Why a sale failed.</summary>
public enum SellExceptionCause { Unknown, NotAllowed, CurrentUsing, NotOwned, Canceled }
