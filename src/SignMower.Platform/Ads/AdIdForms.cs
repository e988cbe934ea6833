namespace SignMower.Platform.Ads;

/// <summary>
/// The forms of the network's identifiers, each matched whole: an app id is seven digits, a placement id
/// nine, and nothing may follow them (not even a line end).
/// </summary>
internal static class AdIdForms
{
    public static bool IsAppId(string? value) => IsDigits(value, 7);

    public static bool IsPlacementId(string? value) => IsDigits(value, 9);

    // ASCII digits only: the network's ids are never written in other scripts' digits.
    private static bool IsDigits(string? value, int length) =>
        value is not null && value.Length == length && !value.AsSpan().ContainsAnyExceptInRange('0', '9');
}
