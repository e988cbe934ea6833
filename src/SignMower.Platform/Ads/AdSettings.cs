using System.Globalization;
using System.Text;
using System.Text.Json;

namespace SignMower.Platform.Ads;

/// <summary>
/// The game's identifiers at the advertising network: the app id (seven digits), the app name and the
/// placement ids (nine digits) by setting name. A malformed value is reported once and left out, so its
/// kind stays unloaded.
/// </summary>
public sealed class AdSettings
{
    public const string AppIdKey = "AdAppId";
    public const string AppNameKey = "AdAppName";

    /// <summary>The environment variable that overrides a setting: this prefix and the setting's name.</summary>
    public const string EnvironmentPrefix = "SIGNMOWER_AD_";

    /// <summary>How much of a refused value the log repeats.</summary>
    private const int ShownLength = 40;

    private readonly Dictionary<string, string> values;

    private AdSettings(Dictionary<string, string> values) => this.values = values;

    public static AdSettings Empty { get; } = new(new Dictionary<string, string>());

    public string AppId => values.GetValueOrDefault(AppIdKey, "");
    public string AppName => values.GetValueOrDefault(AppNameKey, "");

    /// <summary>The placement id under a setting's name; empty when it is missing or was malformed.</summary>
    public string Placement(string name) => values.GetValueOrDefault(name, "");

    public IReadOnlyCollection<string> Names => values.Keys;

    /// <summary>
    /// Reads the settings from the text of a JSON object of strings; <paramref name="environment"/> gives
    /// the override of a name (or null). Each problem is one line to <paramref name="complain"/>.
    /// </summary>
    public static AdSettings Parse(string json, Func<string, string?> environment, Action<string> complain)
    {
        var raw = new Dictionary<string, string>();
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String) raw[p.Name] = p.Value.GetString()!;
                else complain($"advert settings: {p.Name} must be a text in quotes; that kind stays unloaded");
            }
        }
        catch (JsonException e)
        {
            complain($"advert settings: the file is not a JSON object of texts ({e.Message}); no advert will load");
        }

        var kept = new Dictionary<string, string>();
        foreach (var name in raw.Keys)
        {
            string value = environment(EnvironmentPrefix + name) is { Length: > 0 } over ? over : raw[name];
            string? problem = Problem(name, value);
            if (problem is null) kept[name] = value;
            else complain($"advert settings: {name} {problem}, not {Shown(value)}; {(name == AppIdKey || name == AppNameKey ? "the SDK will not initialise" : "that kind stays unloaded")}");
        }
        return new AdSettings(kept);
    }

    private static string? Problem(string name, string value) => name switch
    {
        AppIdKey => AdIdForms.IsAppId(value) ? null : "must be seven digits",
        AppNameKey => string.IsNullOrWhiteSpace(value) ? "must not be empty" : null,
        _ => AdIdForms.IsPlacementId(value) ? null : "must be nine digits",
    };

    /// <summary>A value as the log shows it: in quotes, its control characters escaped, cut after <see cref="ShownLength"/> characters.</summary>
    private static string Shown(string value)
    {
        var shown = new StringBuilder("'");
        foreach (char c in value.Length <= ShownLength ? value : value[..ShownLength])
        {
            if (char.IsControl(c)) shown.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else shown.Append(c);
        }
        shown.Append('\'');
        if (value.Length > ShownLength) shown.Append(CultureInfo.InvariantCulture, $"… ({value.Length} characters)");
        return shown.ToString();
    }
}
