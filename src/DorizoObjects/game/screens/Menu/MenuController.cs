using System.Globalization;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.Framework;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The home menu: a frame with the coin counter, the settings button and the tab buttons, hosting the home tab and the
/// level selection. It never shows a banner. Closing it unmounts it with its tabs, so each visit starts fresh.
/// </summary>
public sealed class MenuController : Controller<MenuView>
{
    private static Action<MenuType>? _menuSelected;
    private readonly Dictionary<MenuType, Controller> _controllers = [];
    private MenuType _lastSelectedMenuType = MenuType.None;
    private bool _initialized;
    private bool _closed;

    static MenuController() => StaticState.Register(() => _menuSelected = null);

    /// <summary>Raised after every tab switch.</summary>
    public static event Action<MenuType> MenuSelected
    {
        add => AtomicDelegate.Add(ref _menuSelected, value);
        remove => AtomicDelegate.Remove(ref _menuSelected, value);
    }

    public GameServices Services { get; set; } = null!;

    /// <summary>While set, tab switches and the settings button are ignored.</summary>
    public bool IsMenuBlocked { get; set; }

    public MenuType SelectedMenuType => _lastSelectedMenuType;

    public T? GetTab<T>(MenuType type) where T : Controller => _controllers.GetValueOrDefault(type) as T;

    public override void Open()
    {
        GameObject.SetActive(true);
        base.Open();
    }

    public void OpenMenuDirectly(MenuType type) => OpenMenu(type);

    public void OpenMenu(MenuType type)
    {
        Init();
        if (!View.IsOpen)
            View.Open();
        if (IsMenuBlocked)
            return;
        if (_lastSelectedMenuType != MenuType.None)
            _controllers[_lastSelectedMenuType].Close();
        _controllers[type].Open();
        Volatile.Read(ref _menuSelected)?.Invoke(type);
        _lastSelectedMenuType = type;
    }

    public void OpenSettings()
    {
        if (IsMenuBlocked)
            return;
        Services.Screens.OpenSettings();
    }

    /// <summary>Closes and unmounts both tabs and then the menu itself; a second call does nothing.</summary>
    public override void Close()
    {
        if (_closed)
            return;
        _closed = true;
        foreach (var controller in _controllers.Values)
        {
            controller.Close();
            controller.Unmount();
        }
        _controllers.Clear();
        SetToUnmountOnClose = true;
        base.Close();
    }

    protected override void OnEnable() => Services.Ads.HideBanner();

    protected override void AddHandlers()
    {
        View.SettingsButton?.OnClick.AddListener(OpenSettings);
        Services.Profile.BindInt(UserConstants.Money, OnMoneyChanged);
        foreach (var button in View.SubmenuButtons)
        {
            var type = button.MenuType;
            button.Initialize(() => OpenMenu(type));
        }
    }

    protected override void OnDestroy() => Services.Profile.UnbindInt(UserConstants.Money, OnMoneyChanged);

    private void Init()
    {
        if (_initialized)
            return;
        _initialized = true;
        var screens = UIManager.Instance ?? throw new InvalidOperationException(nameof(UIManager) + " is not available.");
        _controllers[MenuType.LevelSelection] = screens.Mount<LevelSelectionController>(View.Root);
        _controllers[MenuType.Home] = screens.Mount<HomeController>(View.Root);
    }

    // The counter shows the profile's total, which also covers a profile that has never stored its coins.
    private void OnMoneyChanged(bool init, int value)
    {
        if (View.MoneyTMP is { } money)
            money.Text = Services.Profile.GetMoney().ToString(CultureInfo.InvariantCulture);
    }
}
