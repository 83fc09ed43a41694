namespace KelvoraGames.QuillanModule;

public interface IGameAnalyticsService : IAnalyticsService;
