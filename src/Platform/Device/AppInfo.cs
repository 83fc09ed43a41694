/*
 * Answers who the application is, taking each property from the first source that has a value: an
 * explicitly set text, then the entry assembly, then a fixed fallback. Nothing computed is stored,
 * so Identifier follows later changes to CompanyName and ProductName until it is set itself.
 * Setters reject blank text; Reset is the way back to the defaults.
 */
using System.Reflection;

namespace Platform.Device;

/// <summary>
/// The running application's identity. Defaults come from the entry assembly's attributes
/// (Company, Product, informational version); the program may set them explicitly.
/// </summary>
public static class AppInfo
{
    private static string? _companyName;
    private static string? _productName;
    private static string? _identifier;
    private static string? _version;

    public static string CompanyName
    {
        get => _companyName ?? EntryAttribute<AssemblyCompanyAttribute>()?.Company ?? "DefaultCompany";
        set => _companyName = RequireText(value);
    }

    public static string ProductName
    {
        get => _productName ?? EntryAttribute<AssemblyProductAttribute>()?.Product ?? EntryAssembly?.GetName().Name ?? "Product";
        set => _productName = RequireText(value);
    }

    /// <summary>The reverse-domain application identifier, "com.&lt;company&gt;.&lt;product&gt;" unless set.</summary>
    public static string Identifier
    {
        // With neither name set nor found in the assembly, this gives
        // "com.defaultcompany.product".
        get => _identifier ?? $"com.{CompanyName}.{ProductName}".ToLowerInvariant();
        set => _identifier = RequireText(value);
    }

    public static string Version
    {
        get => _version ?? EntryVersion();
        set => _version = RequireText(value);
    }

    public static void Reset()
    {
        _companyName = null;
        _productName = null;
        _identifier = null;
        _version = null;
    }

    private static Assembly? EntryAssembly => Assembly.GetEntryAssembly();

    private static T? EntryAttribute<T>() where T : Attribute => EntryAssembly?.GetCustomAttribute<T>();

    private static string EntryVersion()
    {
        var informational = EntryAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
            return informational.Split('+')[0];
        return EntryAssembly?.GetName().Version?.ToString(3) ?? "1.0.0";
    }

    private static string RequireText(string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new ArgumentException("A non-empty text is required.", nameof(value)) : value;
}
