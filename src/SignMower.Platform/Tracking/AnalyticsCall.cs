namespace SignMower.Platform.Tracking;

/// <summary>One call made to the analytics SDK, as a recording keeps it.</summary>
public sealed record AnalyticsCall(string Method, IReadOnlyList<object> Arguments);
