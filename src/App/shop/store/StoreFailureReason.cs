/*
 * Names the reasons a store purchase can fail, ending with Unknown.
 */
namespace Quillmere.App;

public enum StoreFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
