using System.Text.RegularExpressions;

namespace SignMower.Platform.Ads;

/// <summary>
/// The forms of the network's identifiers, each matched whole: an app id is seven digits, a placement id
/// nine, and nothing may follow them (not even a line end, which "$" would let through).
/// </summary>
internal static partial class AdIdForms
{
    public static bool IsAppId(string? value) => value is not null && AppId().IsMatch(value);

    public static bool IsPlacementId(string? value) => value is not null && Placement().IsMatch(value);

    [GeneratedRegex(@"\A[0-9]{7}\z")]
    private static partial Regex AppId();

    [GeneratedRegex(@"\A[0-9]{9}\z")]
    private static partial Regex Placement();
}
