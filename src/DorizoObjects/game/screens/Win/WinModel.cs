using KelvoraGames.CorvelCore.Runtime;

namespace KelvoraGames.DorizoObjects.UI.Models;

/// <summary>The win screen's model; the screen shares no value by key.</summary>
public sealed class WinModel : BaseModel;
