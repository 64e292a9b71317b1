namespace VoriDazi.Game.Platform;

/// <summary>A revenue record of the mediation SDK for one ad impression (revenue in USD).</summary>
public sealed record ImpressionData(string adNetwork, string adUnit, string placement, string instanceName, double? revenue);
