namespace VoriDazi.Game.Analytics;

/// <summary>An event as it reached the analytics SDK, for the debug snapshot: its name and its typed parameters in order.</summary>
public sealed record AnalyticsEventReport(string name, IReadOnlyDictionary<string, object> @params);
