namespace Vantor.Platform;

/// <summary>Why a purchase did not come about.</summary>
public enum PurchaseFailureReason
{
    UserCancelled,
    PaymentDeclined,
    AlreadyOwned,
    PurchaseUnderWay,
}
