using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using Platform.Device;
using Platform.Storage;

namespace KelvoraGames.DorrishModule;

/// <summary>
/// The localization module: the active language, the one main text service, every helper that follows the
/// language, and <see cref="OnLanguageChange"/>. The language is the saved choice, else the device language when it
/// is configured, else the configured default.
/// </summary>
public sealed class Dorrish : AsyncSingletonBehaviour<Dorrish>
{
    private static LanguageConfig? _config;
    private static Logger? _logger;

    static Dorrish()
    {
        StaticState.Register(() =>
        {
            OnLanguageChange = null;
            ActiveHelpers.Clear();
            _config = null;
            _logger = null;
            ActiveLanguageCode = "";
        });
    }

    public static event Action<string>? OnLanguageChange;

    /// <summary>Every helper built in the process, in the order they were built.</summary>
    public static List<BaseLocalizeHelper> ActiveHelpers { get; } = [];

    public static string ActiveLanguageCode { get; set; } = "";

    /// <summary>The configuration asset; while it is missing, each read looks for it again.</summary>
    public static LanguageConfig? Config
    {
        get
        {
            if (_config is null && KQUtility.LoadConfig<LanguageConfig>() is { } loaded)
            {
                _config = loaded;
                loaded.OnValidate(Logger);
            }
            return _config;
        }
    }

    /// <summary>The loaded configuration's level; all levels while none is loaded.</summary>
    public static LogFlags LogLevel => _config?.LogLevel ?? LogFlags.All;

    public static Logger Logger => _logger ??= new Logger { Prefix = nameof(Dorrish), Flags = LogLevel };

    /// <summary>The font of the active language's locale: its special font, else the default font; none without a locale.</summary>
    public static string? SpecialFont
    {
        get
        {
            var config = Config;
            var locale = config?.GetLocale(ActiveLanguageCode);
            if (config is null || locale is null)
                return null;
            return config.SpecialFonts.TryGetValue(locale.Name(), out var font) ? font : config.DefaultFont;
        }
    }

    public ILocalizeService? MainService { get; set; }

    public IEnumerable<Locale> ActiveLocales => Config?.ActiveLocales ?? [];

    /// <summary>The start-up hook run before the first scene loads.</summary>
    public static void InjectDefault() => SetService(nameof(DefaultLocalizeService), new DefaultLocalizeService());

    /// <summary>Registers the one main service and starts the module; a second registration is refused.</summary>
    public static void SetService(string name, ILocalizeService service)
    {
        var instance = Instance;
        if (instance is null)
            return;
        if (instance.MainService is not null)
        {
            Logger.Error("Cannot register " + name + ", localization service has already been initialized.");
            return;
        }
        instance.MainService = service;
        Logger.Debug(name + " is registered as sole service Dorrish");
        instance.Initialize();
    }

    public static void InvokeLanguageChange(string newCode)
    {
        if (newCode == ActiveLanguageCode)
            return;
        ActiveLanguageCode = newCode;
        foreach (var helper in ActiveHelpers.ToArray())
            helper.Change(ActiveLanguageCode);
        Instance?.MainService?.InvokeLanguageChangeWhenReady();
    }

    public static void InvokeLanguageChange() => OnLanguageChange?.Invoke(ActiveLanguageCode);

    public bool ChangeLanguageByCode(string code)
    {
        if (Config?.GetLocale(code) is null)
        {
            Logger.Error("Cannot find a " + code + " in existing locales.");
            return false;
        }
        InvokeLanguageChange(code);
        return true;
    }

    public void InitializeDefault()
    {
        string code;
        if (Prefs.HasKey(LocalizationUtility.PrefActiveLanguage))
        {
            code = Prefs.GetString(LocalizationUtility.PrefActiveLanguage);
        }
        else
        {
            code = DeviceInfo.SystemLanguageCode;
            if (Config?.GetLocale(code) is null)
                code = Config?.DefaultLanguageCode ?? "";
        }
        ChangeLanguageByCode(code);
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        if (IsReady)
            return;
        var config = Config;
        if (config is null || MainService is null)
        {
            if (config is null)
                Logger.Error("LanguageConfig does not exist.");
            setResult(InitializationResult.FailedToInitialize);
            return;
        }
        if (!LocalizationUtility.IsFirstLangInitialization && !LocalizationUtility.TryResetPersistentLanguagesFolder(out var error))
            Logger.Error(error);
        Logger.Flags = LogLevel;
        InitializeDefault();
        setResult(InitializationResult.Initialized);
    }
}
