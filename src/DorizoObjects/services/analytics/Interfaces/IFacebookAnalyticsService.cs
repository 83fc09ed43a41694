/*
 * Extends the common analytics contract with typed calls for levels, registration, tutorials,
 * checkout, purchases, credits and achievements. The Parameters alias only shortens the map's
 * type.
 */
using Parameters = System.Collections.Generic.IReadOnlyDictionary<string, object>;

namespace KelvoraGames.QuillanModule;

/// <summary>A social-network analytics service.</summary>
public interface IFacebookAnalyticsService : IAnalyticsService
{
    /// <summary>
    /// Has no default values, so a call with one or two arguments goes to the inherited SendCustom.
    /// </summary>
    void SendCustom(string eventName, float? valueToSum, Parameters? parameters);

    void SendAchievedLevel(string level);

    void SendCompletedRegistration(string registrationMethod);

    void SendCompletedTutorial(string contentId, bool success);

    void SendInitiatedCheckout(string contentId, string contentType, int numItems, bool paymentInfoAvailable, string currency,
        double totalPrice);

    void SendPurchased(int numItems, string contentType, string contentId, string currency, double price);

    void SendSpentCredits(string contentId, string contentType, double totalValue);

    void SendUnlockedAchievement(string description);
}
