/*
 * Stands in for the Facebook analytics service: Inject registers an instance, and each sender
 * ignores its arguments and logs the base class's warning. The base answers WhenReady with a
 * failure at once, which Quillan still counts as an answer, so its start is not held up.
 */
using Parameters = System.Collections.Generic.IReadOnlyDictionary<string, object>;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// Quillan.Service returns the first match, so registration order decides between this and another
/// IFacebookAnalyticsService.
/// </summary>
public sealed class NullFacebookAnalyticsService()
    : PlaceholderAnalyticsService("You are using facebook analytics service without importing it! Is this intentional?"), IFacebookAnalyticsService
{
    /// <summary>The start hook: registers a placeholder with <see cref="Quillan"/>.</summary>
    public static void Inject() => Quillan.RegisterService(new NullFacebookAnalyticsService());

    /// <summary>
    /// Calls without a valueToSum bind to the base class's SendCustom, which warns too.
    /// </summary>
    public void SendCustom(string eventName, float? valueToSum, Parameters? parameters) => Warn();

    public void SendAchievedLevel(string level) => Warn();

    public void SendCompletedRegistration(string registrationMethod) => Warn();

    public void SendCompletedTutorial(string contentId, bool success) => Warn();

    public void SendInitiatedCheckout(string contentId, string contentType, int numItems, bool paymentInfoAvailable, string currency,
        double totalPrice) => Warn();

    public void SendPurchased(int numItems, string contentType, string contentId, string currency, double price) => Warn();

    public void SendSpentCredits(string contentId, string contentType, double totalValue) => Warn();

    public void SendUnlockedAchievement(string description) => Warn();
}
