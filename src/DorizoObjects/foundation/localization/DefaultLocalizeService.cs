using Platform.Storage;
using Platform.Web;

namespace KelvoraGames.DorrishModule;

/// <summary>
/// Texts from the per-language files. A shipped file is copied to the persistent folder when its configured stamp
/// differs from the one recorded at the last copy, or when the copy is missing; the copy is then read line by line.
/// </summary>
public sealed class DefaultLocalizeService : BaseLocalizeHelper, ILocalizeService
{
    private Dictionary<string, string> _translations = new(StringComparer.Ordinal);

    public void InvokeLanguageChangeWhenReady() => Dorrish.InvokeLanguageChange();

    public override string Get(string key, string fallback) => _translations.TryGetValue(key, out var text) ? text : fallback;

    public override bool TryGet(string key, out string value)
    {
        if (_translations.TryGetValue(key, out var text))
        {
            value = text;
            return true;
        }
        value = "";
        return false;
    }

    /// <summary>Copies the shipped file over the persistent one; the stamp is recorded only when the copy was written.</summary>
    public void ImportLanguage(string languageCode, string stamp)
    {
        if (Dorrish.Config?.GetLocale(languageCode) is null)
        {
            Dorrish.Logger.Error("Cannot find a " + languageCode + " in existing locales.");
            return;
        }
        var source = LocalizationUtility.LocalLanguageFilePath(languageCode);
        var target = LocalizationUtility.PersistentLanguageFilePath(languageCode);
        LocalizationUtility.CheckRootDirectory();
        var result = WebRequests.GetFile(source);
        if (!result.Succeeded)
        {
            Dorrish.Logger.Error(result.Error);
            return;
        }
        try
        {
            AtomicFile.Write(target, result.Data);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Dorrish.Logger.Error(exception.Message);
            return;
        }
        LocalizationUtility.SetHash(languageCode, stamp);
    }

    protected override void LoadData(string languageCode)
    {
        var stamp = Dorrish.Config?.Md5Hashes.GetValueOrDefault(languageCode) ?? "";
        var path = LocalizationUtility.PersistentLanguageFilePath(languageCode);
        var imported = false;
        if (!LocalizationUtility.TryGetHash(languageCode, out var savedStamp) || savedStamp != stamp || !File.Exists(path))
        {
            ImportLanguage(languageCode, stamp);
            imported = true;
        }
        LocalizationUtility.CheckRootDirectory();
        var problems = new List<string>();
        _translations = ReadCopy(languageCode, path, problems);
        // The recorded stamp only says the copy was written; an emptied or damaged copy must not stay for good.
        if (_translations.Count == 0 && !imported)
        {
            Dorrish.Logger.Warning("The copied texts of " + languageCode + " are empty or unreadable; they are copied again from the shipped file.");
            ImportLanguage(languageCode, stamp);
            problems.Clear();
            _translations = ReadCopy(languageCode, path, problems);
        }
        foreach (var problem in problems)
            Dorrish.Logger.Warning(problem);
        IsBusy = false;
    }

    private static Dictionary<string, string> ReadCopy(string languageCode, string path, List<string> problems)
    {
        try
        {
            return LanguageFile.Parse(LanguageFile.ReadLines(path), problems.Add);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problems.Add("The texts of " + languageCode + " could not be read: " + exception.Message);
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }
}
