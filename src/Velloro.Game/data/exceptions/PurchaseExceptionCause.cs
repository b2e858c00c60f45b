namespace Assets.Kestrune.Scripts.Exceptions;

/// <summary>Why a purchase failed.</summary>
public enum PurchaseExceptionCause
{
    Unknown,
    NotAllowed,
    NotEnoughCoins,
    NotEnoughGems,
    NotEnoughParts,

    /// <summary>No task slot is free.</summary>
    NotEnoughCapacity,

    NotEnoughFuel,

    /// <summary>Also: the unit is being upgraded already.</summary>
    AlreadyOwned,

    /// <summary>Its wait has not passed, no video is ready, or no further task slot is for sale.</summary>
    NotReady,

    Canceled,
    PreviousPurchasingNotComplete,
}
