namespace KelvoraGames.QuillanModule;

public interface IFacebookAnalyticsService : IAnalyticsService;
