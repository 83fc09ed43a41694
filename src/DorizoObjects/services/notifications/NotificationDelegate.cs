/*
 * Passes a notification's id and extra data to tap or delivery handlers.
 */
namespace KelvoraGames.WrennaModule;

public delegate void NotificationDelegate(int notificationId, string data);
